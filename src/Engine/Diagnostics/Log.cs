namespace Engine.Diagnostics;

/// <summary>
/// Process-wide log. Plain types with no world (table parsers, hosts) log here too, so it is the one static
/// of the engine; sinks are set by the host at start.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly Lock SinksLock = new();

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void AddSink(ILogSink sink)
    {
        lock (SinksLock) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (SinksLock) Sinks.Remove(sink);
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
        }
    }
}
