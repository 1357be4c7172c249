namespace Engine.Animation;

/// <summary>
/// A change of state. Without exit time it is taken at the start of any update in which all conditions hold.
/// With exit time it is taken when the state's normalized time reaches <see cref="ExitTime"/> and the
/// conditions hold then (a looping state checks at that point of every loop while the exit time is at most 1;
/// a state that does not loop keeps checking once it is past it).
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions)
{
    public bool HasExitTime { get; init; }

    /// <summary>Normalized time of the state at which the transition may be taken; 1 is the clip's end.</summary>
    public float ExitTime { get; init; } = 1f;

    /// <summary>Taken as soon as the conditions hold, from <paramref name="from"/> (null: from any state).</summary>
    public static AnimatorTransition When(string? from, string to, params AnimatorCondition[] conditions) =>
        new(from, to, conditions);

    /// <summary>Taken at the end of the clip when the conditions hold then.</summary>
    public static AnimatorTransition AtEnd(string from, string to, params AnimatorCondition[] conditions) =>
        new(from, to, conditions) { HasExitTime = true };

    /// <summary>Taken when the state's normalized time reaches <paramref name="exitTime"/> and the conditions hold then.</summary>
    public static AnimatorTransition AtTime(string from, string to, float exitTime, params AnimatorCondition[] conditions) =>
        new(from, to, conditions) { HasExitTime = true, ExitTime = exitTime };
}
