using System.Numerics;

namespace Engine.Animation.Curves;

/// <summary>A two-component value moving in a straight line between keys.</summary>
public abstract class VectorCurve(string path, IEnumerable<Keyframe<Vector2>> keys) : KeyedCurve<Vector2>(path, keys)
{
    protected sealed override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);
}
