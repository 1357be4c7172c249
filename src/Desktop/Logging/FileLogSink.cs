using Engine.Diagnostics;

namespace Desktop.Logging;

/// <summary>Appends to one file per run, named by its start time; flushed line by line so a crash keeps the tail.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    private FileLogSink(StreamWriter writer) => _writer = writer;

    public string? FilePath { get; private init; }

    /// <summary>Null when the folder cannot be written; the console still logs.</summary>
    public static FileLogSink? TryOpen(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, $"{DateTime.Now:yyyyMMdd-HHmmss}-{Environment.ProcessId}.log");
            return new FileLogSink(new StreamWriter(path, append: true) { AutoFlush = true }) { FilePath = path };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file not opened in {folder}: {error.Message}");
            return null;
        }
    }

    public void Write(LogLevel level, string message) =>
        _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}");

    public void Dispose() => _writer.Dispose();
}
