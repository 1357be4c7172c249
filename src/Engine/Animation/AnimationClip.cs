using Engine.Animation.Curves;

namespace Engine.Animation;

/// <summary>
/// A clip as data: its length in seconds, whether it loops, the curves it keys and the events it fires.
/// A clip that does not loop holds its last pose once past its end.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float lengthSeconds, bool loop = false)
    {
        if (!float.IsFinite(lengthSeconds) || lengthSeconds <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), $"Clip '{name}' needs a length above 0 seconds.");
        }
        Name = name;
        Length = lengthSeconds;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationCurve> Curves => _curves;

    /// <summary>In time order; events at the same time keep the order they were added.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(AnimationCurve curve)
    {
        _curves.Add(curve);
        return this;
    }

    public AnimationClip Add(AnimationEvent animationEvent)
    {
        if (animationEvent.Time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(animationEvent), $"Event '{animationEvent.Handler}' at {animationEvent.Time} s lies past the end of clip '{Name}' ({Length} s).");
        }
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > animationEvent.Time) index--;
        _events.Insert(index, animationEvent);
        return this;
    }
}
