using Desktop.Hosting;
using Desktop.Sample;
using Desktop.Settings;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Settings;

namespace Desktop;

internal static class Program
{
    /// <summary>The game's boot; until the game plugs in here, the engine sample scene is shown.</summary>
    private static readonly GameStart? Game = null;

    private const string ApplicationFolder = "fist-breaker";
    private const string SettingsPrefix = "FISTBREAKER_";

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

        var folders = UserFolders.ForApplication(ApplicationFolder);
        var settings = InstallationSettings.Load(
            Path.Combine(folders.ConfigDirectory, InstallationSettings.DefaultFileName), SettingsPrefix);
        Log.AddSink(new ConsoleLogSink());
        using var fileLog = new FileLogSink(Path.Combine(folders.DataDirectory, "logs", FileLogSink.DefaultFileName));
        Log.AddSink(fileLog);

        var world = new World();
        // The stage draws through the engine's draw system, which must own the list before the host takes it.
        if (commandLine.Stage) RenderingSetup.Install(world);
        using var host = DesktopHost.Open(world, DesktopSettings.From(settings));
        if (commandLine.Stage) StageBoot.Start(world);
        else if (Game is null || commandLine.Sample) world.AddSystem(new SampleScene(world.Services.Get<DrawList>()));
        else Game(world);
        var screenshot = commandLine.ScreenshotPath is { } path ? new ScreenshotRequest(path, commandLine.ScreenshotAfterSeconds) : null;
        return host.Run(screenshot);
    }
}
