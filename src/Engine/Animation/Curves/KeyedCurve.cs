using Engine.Core;

namespace Engine.Animation.Curves;

/// <summary>
/// A curve through keyframes: before the first key it holds the first value, after the last the last, and
/// between two keys <see cref="Interpolate"/> decides (stepped curves keep the earlier value).
/// </summary>
public abstract class KeyedCurve<T> : AnimationCurve
{
    private readonly Keyframe<T>[] _keys;

    protected KeyedCurve(string path, IEnumerable<Keyframe<T>> keys) : base(path)
    {
        _keys = keys.OrderBy(static k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException($"A curve on '{path}' needs at least one key.", nameof(keys));
    }

    public IReadOnlyList<Keyframe<T>> Keys => _keys;

    public T Evaluate(float timeSeconds)
    {
        if (timeSeconds <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (timeSeconds >= next.Time) continue;
            var previous = _keys[i - 1];
            return Interpolate(previous.Value, next.Value, (timeSeconds - previous.Time) / (next.Time - previous.Time));
        }
        return _keys[^1].Value;
    }

    public override void Apply(GameObject target, float timeSeconds) => Set(target, Evaluate(timeSeconds));

    /// <summary>The value a fraction <paramref name="t"/> (0..1) of the way from one key to the next.</summary>
    protected abstract T Interpolate(T from, T to, float t);

    protected abstract void Set(GameObject target, T value);
}
