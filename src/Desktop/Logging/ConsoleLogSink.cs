using Engine.Diagnostics;

namespace Desktop.Logging;

/// <summary>Warnings and errors to stderr, the rest to stdout.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var writer = level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine($"[{level}] {message}");
    }
}
