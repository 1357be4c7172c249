namespace Engine.Animation;

/// <summary>
/// At <see cref="Time"/> seconds into its clip, calls the method <see cref="Handler"/> on every component of
/// the animated object that has one, with <see cref="Argument"/> when there is one (an int, float, bool or text).
/// </summary>
public sealed record AnimationEvent
{
    private AnimationEvent(float time, string handler, object? argument)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), $"Event '{handler}' needs a time of 0 or more.");
        ArgumentException.ThrowIfNullOrEmpty(handler);
        Time = time;
        Handler = handler;
        Argument = argument;
    }

    public float Time { get; }
    public string Handler { get; }

    /// <summary>Boxed once here, so firing allocates nothing.</summary>
    public object? Argument { get; }

    public static AnimationEvent Call(float time, string handler) => new(time, handler, null);

    public static AnimationEvent Call(float time, string handler, int argument) => new(time, handler, argument);

    public static AnimationEvent Call(float time, string handler, float argument) => new(time, handler, argument);

    public static AnimationEvent Call(float time, string handler, bool argument) => new(time, handler, argument);

    public static AnimationEvent Call(float time, string handler, string argument) => new(time, handler, argument);
}
