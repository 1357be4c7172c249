namespace Engine.Diagnostics;

/// <summary>The one layout of a log line, shared by the sinks so console and file read alike.</summary>
internal static class LogLine
{
    public static string Format(LogLevel level, string message) => $"[{level}] {message}";
}
