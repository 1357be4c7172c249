namespace Engine.Hosting;

/// <summary>Logic runs at a fixed 60 frames a second whatever the render rate; this counts the frames due.</summary>
public sealed class LogicClock
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    /// <summary>After a stall, at most this many frames are caught up; the rest of the time is dropped.</summary>
    public const int MaxCatchUpFrames = 5;

    private double _pendingSeconds;

    public int FramesDue(double elapsedRealSeconds)
    {
        _pendingSeconds += Math.Max(0, elapsedRealSeconds);
        var due = (int)Math.Floor(_pendingSeconds / FrameSeconds + 1e-9);
        if (due > MaxCatchUpFrames)
        {
            _pendingSeconds = 0;
            return MaxCatchUpFrames;
        }
        _pendingSeconds -= due * (double)FrameSeconds;
        return due;
    }
}
