using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// What a routine yields to pause. Waits hold no per-use state, so one instance may be shared by many
/// routines at once; the routine keeps the time accumulated since the wait began.
/// A wait is first checked on the frame after the one it was issued in.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes on the next frame. Yielding null does the same.</summary>
    public static Wait NextFrame { get; } = new NextFrameWait();

    /// <summary>Scaled seconds: stands still at time scale 0. Zero or less resumes on the next frame.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realTime: false);

    /// <summary>Unscaled seconds: runs on during a pause.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realTime: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    /// <summary>
    /// Until <paramref name="routine"/> is no longer running, however it ended: its failure does not pass on, and the
    /// waiter reads <see cref="Routine.Fault"/> to handle it.
    /// </summary>
    public static Wait Ended(Routine routine) => new RoutineEndWait(routine);

    /// <summary>Called when a routine yields this wait.</summary>
    internal virtual void WatchedBy(Routine waiter)
    {
    }

    /// <summary>Adds this frame's time to <paramref name="accumulatedSeconds"/> and says whether the wait is over.</summary>
    internal abstract bool IsOver(FrameTime time, ref double accumulatedSeconds);

    private sealed class NextFrameWait : Wait
    {
        internal override bool IsOver(FrameTime time, ref double accumulatedSeconds) => true;
    }

    private sealed class SecondsWait(float seconds, bool realTime) : Wait
    {
        // Sixty frames of 1/60 s must finish a one-second wait despite rounding.
        private const double Tolerance = 1e-6;

        internal override bool IsOver(FrameTime time, ref double accumulatedSeconds)
        {
            accumulatedSeconds += realTime ? time.UnscaledDeltaTime : time.DeltaTime;
            return accumulatedSeconds + Tolerance >= seconds;
        }
    }

    private sealed class RoutineEndWait(Routine routine) : Wait
    {
        internal override bool IsOver(FrameTime time, ref double accumulatedSeconds) => !routine.IsRunning;

        internal override void WatchedBy(Routine waiter) => routine.WaitedOnBy(waiter);
    }

    private sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
    {
        internal override bool IsOver(FrameTime time, ref double accumulatedSeconds) => condition() == expected;
    }
}
