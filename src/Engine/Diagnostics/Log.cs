namespace Engine.Diagnostics;

/// <summary>
/// Process-wide log. Plain types with no world (table parsers, hosts) log here too, so it is the one static
/// of the engine; sinks are set by the host at start. A flow sink hears only the lines of one flow of execution
/// (a test, say), however many run at once.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly Lock SinksLock = new();
    private static readonly AsyncLocal<FlowSinks?> Flow = new();

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void AddSink(ILogSink sink)
    {
        lock (SinksLock) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (SinksLock) Sinks.Remove(sink);
    }

    /// <summary>
    /// Until the scope is disposed, lines written in the calling flow of execution, and in the tasks and threads it
    /// starts, also reach <paramref name="sink"/>. Scopes nest, and every open one hears the line.
    /// </summary>
    public static IDisposable BeginFlowScope(ILogSink sink)
    {
        var scope = new FlowScope(Flow.Value);
        Flow.Value = new FlowSinks(sink, Flow.Value);
        return scope;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        lock (SinksLock)
        {
            foreach (var sink in Sinks) sink.Write(level, message);
            for (var flow = Flow.Value; flow is not null; flow = flow.Outer) flow.Sink.Write(level, message);
        }
    }

    private sealed record FlowSinks(ILogSink Sink, FlowSinks? Outer);

    private sealed class FlowScope(FlowSinks? previous) : IDisposable
    {
        public void Dispose() => Flow.Value = previous;
    }
}
