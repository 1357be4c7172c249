namespace Engine.Animation.Curves;

/// <summary>A number changing linearly between keys.</summary>
public abstract class FloatCurve(string path, IEnumerable<Keyframe<float>> keys) : KeyedCurve<float>(path, keys)
{
    protected sealed override float Interpolate(float from, float to, float t) => from + (to - from) * t;
}
