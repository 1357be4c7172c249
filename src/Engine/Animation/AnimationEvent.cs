namespace Engine.Animation;

/// <summary>
/// At <see cref="Time"/> seconds into its clip, calls the method <see cref="Handler"/> on every component of
/// the animated object that has one, with <see cref="Argument"/> when there is one (an int, float, bool or text).
/// </summary>
public sealed record AnimationEvent
{
    private AnimationEvent(float timeSeconds, string handler, object? argument)
    {
        if (!float.IsFinite(timeSeconds) || timeSeconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(timeSeconds), $"Event '{handler}' needs a time of 0 or more seconds.");
        ArgumentException.ThrowIfNullOrEmpty(handler);
        Time = timeSeconds;
        Handler = handler;
        Argument = argument;
    }

    public float Time { get; }
    public string Handler { get; }

    /// <summary>Boxed once here, so firing allocates nothing.</summary>
    public object? Argument { get; }

    public static AnimationEvent Call(float timeSeconds, string handler) => new(timeSeconds, handler, null);

    public static AnimationEvent Call(float timeSeconds, string handler, int argument) => new(timeSeconds, handler, argument);

    public static AnimationEvent Call(float timeSeconds, string handler, float argument) => new(timeSeconds, handler, argument);

    public static AnimationEvent Call(float timeSeconds, string handler, bool argument) => new(timeSeconds, handler, argument);

    public static AnimationEvent Call(float timeSeconds, string handler, string argument) => new(timeSeconds, handler, argument);
}
