using Engine.Diagnostics;

namespace Desktop.Tests;

/// <summary>Collects the process log while alive; tests filter by a text of their own, since other tests log too.</summary>
public sealed class CapturedLog : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public CapturedLog() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Message)> LinesContaining(string text)
    {
        lock (_lines) return _lines.Where(line => line.Message.Contains(text, StringComparison.OrdinalIgnoreCase)).ToList();
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
