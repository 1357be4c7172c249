namespace Engine.Animation.Curves;

/// <summary>A curve that jumps from key to key: sprite frames, on/off flags.</summary>
public abstract class SteppedCurve<T>(string path, IEnumerable<Keyframe<T>> keys) : KeyedCurve<T>(path, keys)
{
    protected sealed override T Interpolate(T from, T to, float t) => from;
}
