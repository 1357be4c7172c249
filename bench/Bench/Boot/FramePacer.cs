using System.Diagnostics;

namespace Bench.Boot;

/// <summary>
/// Holds a loop of frames to the real window's 60 frames a second: each frame starts no earlier than its slot, so
/// a wait of so many frames costs its real time, as it does in the window. A frame that overruns its slot starts
/// the next at once.
/// </summary>
internal sealed class FramePacer
{
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly long _started = Stopwatch.GetTimestamp();
    private long _frames;

    public void WaitForNextFrame()
    {
        _frames++;
        var due = _frames * FrameSeconds;
        var ahead = due - Stopwatch.GetElapsedTime(_started).TotalSeconds;
        if (ahead < -FrameSeconds)
        {
            // Behind by more than a frame: start counting slots from now, as a window's clock would.
            _frames = (long)(Stopwatch.GetElapsedTime(_started).TotalSeconds / FrameSeconds);
            return;
        }
        if (ahead > 0.002) Thread.Sleep(TimeSpan.FromSeconds(ahead - 0.001));
        while (Stopwatch.GetElapsedTime(_started).TotalSeconds < due) Thread.SpinWait(20);
    }
}
