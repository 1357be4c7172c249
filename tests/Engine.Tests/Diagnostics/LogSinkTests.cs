using Engine.Diagnostics;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Diagnostics;

public sealed class LogSinkTests : TemporaryDirectoryTest
{
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 5, 4, 3, 2, 1, 500, TimeSpan.Zero));

    [Fact]
    public void The_file_sink_appends_lines_at_or_above_its_level()
    {
        var path = Files.File("logs/client.log");
        using (var sink = new FileLogSink(path, _clock, LogLevel.Warning))
        {
            sink.Write(LogLevel.Info, "hidden");
            sink.Write(LogLevel.Warning, "first");
        }
        using (var sink = new FileLogSink(path, _clock))
        {
            sink.Write(LogLevel.Error, "second");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Equal("2026-05-04 03:02:01.500 [Warning] first", lines[0]);
        Assert.EndsWith("[Error] second", lines[1]);
    }

    [Fact]
    public void The_file_sink_never_throws_when_it_cannot_write()
    {
        // A file where the folder should be.
        File.WriteAllText(Files.File("blocked"), "");
        using var sink = new FileLogSink(Files.File("blocked/client.log"), _clock);

        sink.Write(LogLevel.Error, "lost");

        Assert.True(sink.HasFailed);
    }

    [Fact]
    public void The_console_sink_filters_by_level()
    {
        var writer = new StringWriter();
        var sink = new ConsoleLogSink(LogLevel.Info, writer);

        sink.Write(LogLevel.Debug, "hidden");
        sink.Write(LogLevel.Info, "shown");

        Assert.Equal("[Info] shown" + Environment.NewLine, writer.ToString());
    }
}
