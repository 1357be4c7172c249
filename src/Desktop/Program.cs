using Desktop.Hosting;
using Desktop.Logging;
using Desktop.Sample;
using Desktop.Settings;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Desktop;

internal static class Program
{
    /// <summary>The game's boot; until the game plugs in here, the engine sample scene is shown.</summary>
    private static readonly GameStart? Game = null;

    private static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var commandLine, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 1;
        }
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Missing);
            return 2;
        }

        Log.AddSink(new ConsoleLogSink());
        using var fileLog = FileLogSink.TryOpen(Path.Combine(UserFolders.Data, "logs"));
        if (fileLog is not null) Log.AddSink(fileLog);

        var world = new World();
        using var host = DesktopHost.Open(world, DesktopSettings.Load());
        if (Game is null || commandLine.Sample) world.AddSystem(new SampleScene(world.Services.Get<DrawList>()));
        else Game(world);
        var screenshot = commandLine.ScreenshotPath is { } path ? new ScreenshotRequest(path, commandLine.ScreenshotAfterSeconds) : null;
        return host.Run(screenshot);
    }
}
