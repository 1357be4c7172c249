using System.Diagnostics;

namespace Bench.Probes;

/// <summary>
/// Bytes this thread allocated and time spent between marks, summed by the label of the part that ends at each mark.
/// Counts only while <see cref="IsCounting"/>, so warm-up frames are left out; marking itself allocates nothing once
/// every label has been seen.
/// </summary>
internal sealed class PhaseMeter
{
    private const int MaxLabels = 32;

    private readonly Dictionary<string, long> _bytes = new(MaxLabels);
    private readonly Dictionary<string, long> _ticks = new(MaxLabels);
    private readonly List<string> _order = new(MaxLabels);
    private long _last = GC.GetAllocatedBytesForCurrentThread();
    private long _lastTick = Stopwatch.GetTimestamp();

    public bool IsCounting { get; set; }

    /// <summary>Ends the part called <paramref name="label"/> here.</summary>
    public void Mark(string label)
    {
        var tick = Stopwatch.GetTimestamp();
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (!_bytes.TryGetValue(label, out var bytes)) _order.Add(label);
        _bytes[label] = bytes + (IsCounting ? now - _last : 0);
        _ticks[label] = _ticks.GetValueOrDefault(label) + (IsCounting ? tick - _lastTick : 0);
        // Read again, so a first sight of a label is not counted as the next part's.
        _last = GC.GetAllocatedBytesForCurrentThread();
        _lastTick = Stopwatch.GetTimestamp();
    }

    /// <summary>Runs the warm-up frames uncounted, then the measured ones counted; returns milliseconds per measured frame.</summary>
    public double Run(Action frame, int warmUpFrames, int measuredFrames)
    {
        for (var i = 0; i < warmUpFrames; i++) frame();
        IsCounting = true;
        // A timestamp, not a stopwatch object, so the clock itself allocates nothing in the measured frames.
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < measuredFrames; i++) frame();
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds / measuredFrames;
        IsCounting = false;
        return ms;
    }

    public long Total
    {
        get
        {
            var total = 0L;
            foreach (var bytes in _bytes.Values) total += bytes;
            return total;
        }
    }

    public void Print(int frames, TextWriter output)
    {
        foreach (var label in _order)
        {
            var ms = _ticks[label] * 1000.0 / Stopwatch.Frequency / frames;
            output.WriteLine($"    {label,-22} {ms,8:F3} ms/frame {_bytes[label] / (double)frames,10:F1} bytes/frame");
        }
    }
}
