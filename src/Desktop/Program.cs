using Desktop.Hosting;
using Desktop.Platform;
using Desktop.Sample;
using Desktop.Settings;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Device;
using Engine.Settings;
using Game.Boot;
using LocalServer;

namespace Desktop;

internal static class Program
{
    /// <summary>The game's boot; null shows the engine sample scene.</summary>
    private static GameStart? Game;

    private const string ApplicationFolder = "fist-breaker";
    private const string SettingsPrefix = "FISTBREAKER_";
    private const string ApplicationVersion = "1.0.0";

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

        var gameSettings = GameSettingsReader.From(settings);
        var desktopSettings = DesktopSettings.From(settings);
        // With no content host configured the game plays against a local server of its own on loopback.
        var localServer = commandLine.Sample || gameSettings.ContentHost is not null
            ? null
            : LocalServerHost.StartAsync(new LocalServerOptions
            {
                Port = 0,
                DataDirectory = Path.Combine(folders.DataDirectory, "server"),
                ChecksumSalt = gameSettings.ChecksumSalt,
            }).GetAwaiter().GetResult();
        try
        {
            if (localServer is not null) gameSettings = gameSettings with { ContentHost = localServer.HostAndPort };
            var device = new DeviceSetup
            {
                UniqueId = "",
                ApplicationVersion = ApplicationVersion,
                UrlOpener = new DesktopUrlOpener(),
                ScreenSize = new ScreenSize(desktopSettings.WindowWidth, desktopSettings.WindowHeight),
            };
            if (!commandLine.Sample)
            {
                var boot = BootOptions.ForInstallation(folders, gameSettings, device) with { AutoStart = commandLine.AutoStart, AutoPlay = commandLine.AutoPlay };
                Game = world => GameRoot.Install(world, boot);
            }
            var world = new World();
            using var host = DesktopHost.Open(world, desktopSettings);
            if (Game is null) world.AddSystem(new SampleScene(world.Services.Get<DrawList>()));
            else Game(world);
            var screenshot = commandLine.ScreenshotPath is { } path ? new ScreenshotRequest(path, commandLine.ScreenshotAfterSeconds, commandLine.ScreenshotScene) : null;
            return host.Run(screenshot);
        }
        finally
        {
            localServer?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
