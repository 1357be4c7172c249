namespace Engine.Diagnostics;

/// <summary>Receives log lines; called under the log's lock, so it must not log itself.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
