using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// Appends timestamped lines at or above its level to a file, flushing each line so a crash keeps what came before.
/// It never throws into the caller: when the file cannot be opened or written it falls silent for the rest of the run
/// (it cannot log its own failure, being a sink) and <see cref="HasFailed"/> tells the host.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "client.log";

    private readonly TimeProvider _clock;
    private readonly Lock _writeLock = new();
    private StreamWriter? _writer;

    /// <param name="clock">Stamps each line with its local time.</param>
    public FileLogSink(string filePath, TimeProvider clock, LogLevel minimumLevel = LogLevel.Info)
    {
        FilePath = filePath;
        MinimumLevel = minimumLevel;
        _clock = clock;
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(filePath));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            var stream = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            HasFailed = true;
        }
    }

    public string FilePath { get; }

    public LogLevel MinimumLevel { get; }

    public bool HasFailed { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        lock (_writeLock)
        {
            if (_writer is null) return;
            try
            {
                var time = _clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                _writer.WriteLine($"{time} {LogLine.Format(level, message)}");
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException)
            {
                HasFailed = true;
                CloseWriter();
            }
        }
    }

    public void Dispose()
    {
        lock (_writeLock) CloseWriter();
    }

    private void CloseWriter()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // The last flush failed; the line is lost either way and the caller must not see it.
        }
        _writer = null;
    }
}
