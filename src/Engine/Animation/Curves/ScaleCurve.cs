using System.Numerics;
using Engine.Core;

namespace Engine.Animation.Curves;

/// <summary>Changes the target's local scale linearly between keys.</summary>
public sealed class ScaleCurve(string path, IEnumerable<Keyframe<Vector2>> keys) : VectorCurve(path, keys)
{
    protected override void Set(GameObject target, Vector2 value) => target.Transform.LocalScale = value;
}
