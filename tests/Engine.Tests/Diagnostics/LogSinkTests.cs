/*
 * Checks the file and console log sinks, and the scopes that route log messages to a sink along an
 * async flow. The sinks are written to directly and their output is read back, while the scope
 * test goes through the static Log class and collects messages in lists.
 */
using Engine.Diagnostics;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Diagnostics;

public sealed class LogSinkTests : TemporaryDirectoryTest
{
    /// <summary>
    /// A clock set by hand makes the timestamp in the first line exact, down to the 500
    /// milliseconds printed as .500.
    /// </summary>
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
        // The first sink is disposed before this one opens the same path, so the two surviving
        // lines show that opening appends and does not truncate.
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
        // "blocked" is a file, so no folder of that name can be made for the log. The failure must
        // end up in HasFailed and not in an exception.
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

    private sealed class LineList : ILogSink
    {
        public List<string> Lines { get; } = new();

        public void Write(LogLevel level, string message)
        {
            // Tasks on pool threads write here too, and List is not safe for concurrent Add.
            lock (Lines) Lines.Add(message);
        }
    }

    [Fact]
    public async Task A_flow_sink_hears_its_flow_and_the_tasks_it_starts_only_while_its_scope_is_open()
    {
        var outer = new LineList();
        var inner = new LineList();
        var beside = new LineList();
        using (Log.BeginFlowScope(outer))
        {
            // The task starts inside both scopes and is awaited before the inner one closes, so
            // both sinks hear "nested".
            using (Log.BeginFlowScope(inner)) await Task.Run(() => Log.Info("nested"));
            // Started after the inner scope has closed, the task inherits just the outer one. The
            // scope it opens itself stays in its own flow, which is why "after" does not reach the
            // beside list.
            var besideFlow = Task.Run(() =>
            {
                using (Log.BeginFlowScope(beside)) Log.Info("beside");
            });
            await besideFlow;
            Log.Info("after");
        }
        Log.Info("outside");

        Assert.Equal(["nested", "beside", "after"], outer.Lines);
        Assert.Equal(["nested"], inner.Lines);
        Assert.Equal(["beside"], beside.Lines);
    }
}
