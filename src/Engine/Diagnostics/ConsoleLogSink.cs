namespace Engine.Diagnostics;

/// <summary>Writes lines at or above its level to a console writer (standard error unless given another).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter _writer;

    public ConsoleLogSink(LogLevel minimumLevel = LogLevel.Info, TextWriter? writer = null)
    {
        MinimumLevel = minimumLevel;
        _writer = writer ?? Console.Error;
    }

    public LogLevel MinimumLevel { get; }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        _writer.WriteLine(LogLine.Format(level, message));
    }
}
