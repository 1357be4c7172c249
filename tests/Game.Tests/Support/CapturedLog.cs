using Engine.Diagnostics;

namespace Game.Tests.Support;

/// <summary>Collects the process log while alive; tests filter by a text of their own, since other tests log too.</summary>
public sealed class CapturedLog : ILogSink, IDisposable
{
    private readonly List<string> _lines = new();

    public CapturedLog() => Log.AddSink(this);

    public IReadOnlyList<string> LinesContaining(string text)
    {
        lock (_lines) return _lines.Where(line => line.Contains(text, StringComparison.Ordinal)).ToList();
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add(message);
    }

    public void Dispose() => Log.RemoveSink(this);
}
