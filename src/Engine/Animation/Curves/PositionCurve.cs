using System.Numerics;
using Engine.Core;

namespace Engine.Animation.Curves;

/// <summary>Moves the target's local position in straight lines between keys.</summary>
public sealed class PositionCurve(string path, IEnumerable<Keyframe<Vector2>> keys) : VectorCurve(path, keys)
{
    protected override void Set(GameObject target, Vector2 value) => target.Transform.LocalPosition = value;
}
