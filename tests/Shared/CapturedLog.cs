using Engine.Diagnostics;

namespace TestSupport;

/// <summary>
/// Collects the log lines of the test's own flow while alive; lines of tests running beside it never reach it.
/// Create it in the test method: a test class's constructor runs in another flow.
/// </summary>
public sealed class CapturedLog : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _entries = new();
    private readonly IDisposable _scope;

    public CapturedLog() => _scope = Log.BeginFlowScope(this);

    public IReadOnlyList<(LogLevel Level, string Message)> EntriesContaining(string text)
    {
        lock (_entries) return _entries.Where(entry => entry.Message.Contains(text, StringComparison.Ordinal)).ToList();
    }

    public IReadOnlyList<string> LinesContaining(string text) => EntriesContaining(text).Select(entry => entry.Message).ToList();

    public void Write(LogLevel level, string message)
    {
        lock (_entries) _entries.Add((level, message));
    }

    public void Dispose() => _scope.Dispose();
}
