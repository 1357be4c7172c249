using Engine.Core;

namespace Engine.Animation.Curves;

/// <summary>Turns the target's local z rotation (degrees) linearly between keys; 0 to 720 spins twice.</summary>
public sealed class RotationCurve(string path, IEnumerable<Keyframe<float>> keys) : FloatCurve(path, keys)
{
    protected override void Set(GameObject target, float value) => target.Transform.LocalRotation = value;
}
