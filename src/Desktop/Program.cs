/*
 * Starts the desktop program: it turns the command line and the installation's settings into boot
 * options, opens the window on a new world and hands back the exit code. The order of steps
 * matters. Arguments and display are checked before anything is created, and a local server, when
 * one is needed, runs before the boot options take its address. The window opens before the game
 * or sample scene is added, because opening it registers the services they draw on. Shutdown goes
 * the other way: window, server, log file.
 */
using Desktop.Hosting;
using Desktop.Platform;
using Desktop.Sample;
using Desktop.Settings;
using Engine.Core;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Platform.Adverts;
using Engine.Platform.GamesService;
using Engine.Platform.Store;
using Engine.Rendering;
using Engine.Settings;
using Game.Boot;
using Game.Core;
using Game.Scenes;
using Game.Social.Store;
using LocalServer;

namespace Desktop;

internal static class Program
{
    private const string ApplicationFolder = "fist-breaker";
    private const string SettingsPrefix = "FISTBREAKER_";
    private const string ApplicationVersion = "1.0.0";

    /// <summary>
    /// Returns 1 for arguments that do not parse, 2 without a display, and otherwise what the
    /// host's run returns: 0, or 1 when a due screenshot could not be written. Async work is waited
    /// for by blocking because an await here could resume on a pool thread, while the window's
    /// OpenGL context belongs to the thread that opened it.
    /// </summary>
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

        // The one place the desktop picks the real clock and an unrepeatable seed.
#pragma warning disable RS0030
        var clock = TimeProvider.System;
        var randomSeed = Environment.TickCount;
#pragma warning restore RS0030
        var folders = UserFolders.ForApplication(ApplicationFolder);
        var settings = InstallationSettings.Load(
            Path.Combine(folders.ConfigDirectory, InstallationSettings.DefaultFileName), SettingsPrefix);
        Log.AddSink(new ConsoleLogSink());
        using var fileLog = new FileLogSink(Path.Combine(folders.DataDirectory, "logs", FileLogSink.DefaultFileName), clock);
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
                Clock = clock,
                StarterDeck = commandLine.AutoPlay || commandLine.OpenAutoView ? Game.Boot.AutoPlay.ShowcaseDeck : [],
                StarterClan = commandLine.StarterClan,
                StarterBoxes = commandLine.StarterBoxes,
                ReceiptKey = gameSettings.StoreReceiptKey,
                CheckedInToday = commandLine.StartsCheckedIn,
            }).GetAwaiter().GetResult();
        // The server is already running here, so all later work sits inside the try: an exception
        // in boot or in the frame loop still reaches the finally that stops it.
        try
        {
            // The embedded server listens on loopback in plain HTTP, whatever the https setting says of remote hosts.
            if (localServer is not null) gameSettings = gameSettings with { ContentHost = localServer.HostAndPort, UseHttps = false };
            // The screen size comes from the settings, as no window exists yet to be measured.
            var device = new DeviceSetup
            {
                UniqueId = "",
                ApplicationVersion = ApplicationVersion,
                UrlOpener = new DesktopUrlOpener(),
                ScreenSize = new ScreenSize(desktopSettings.WindowWidth, desktopSettings.WindowHeight),
            };
            // The game's boot; null shows the engine sample scene.
            GameStart? game = null;
            // One instance plays two parts: the store asks its question through it, and the host
            // gives it input and draws it. Two separate instances would leave a purchase waiting
            // on a dialog that is not shown. In sample mode nothing asks, so it stays closed.
            var purchaseDialog = new WindowPurchaseDialog();
            if (!commandLine.Sample)
            {
                // Built ahead of the full options because the preference storage and the device's
                // id are needed below to complete them.
                var installation = BootOptions.ForInstallation(folders, gameSettings, device, clock, randomSeed);
                // The clan showcase goes straight to the clan view: its tips count as seen.
                if (commandLine.StarterClan)
                    installation.PreferenceStorage.Save(new Dictionary<string, int>(installation.PreferenceStorage.Load()) { [Game.Social.Clan.ClanManager.viewClanTip] = 1 });
                var deviceId = installation.Device.UniqueId;
                // With the local server the account lives in its database; against a configured
                // content host there is none, so an in-memory store takes its place.
                IGamesAccountStore games = localServer is not null
                    ? new ServerGamesAccountStore(localServer, deviceId)
                    : new MemoryGamesAccountStore("local-" + deviceId);
                var boot = installation with
                {
                    GamesService = new LocalGamesService(games, GooglePlayManager.AchievementIds),
                    Adverts = new LocalAdvertService(),
                    Store = new LocalStore(new FilePendingPurchases(Path.Combine(folders.DataDirectory, FilePendingPurchases.DefaultFileName)),
                        purchaseDialog, gameSettings.StoreReceiptKey, clock, LocalStoreCatalogue.Prices),
                    BuyProduct = commandLine.BuyProduct,
                    AutoStart = commandLine.AutoStart,
                    AutoPlay = commandLine.AutoPlay,
                    AutoPlayGoal = commandLine.AutoPlayGoal,
                    StartPage = commandLine.StartPage,
                    ShowAdvert = commandLine.ShowAdvert,
                    StartScene = commandLine.StartScene,
                    Presses = commandLine.Presses,
                    OpenAutoView = commandLine.OpenAutoView,
                };
                // Only captured here; it runs once the window is open.
                game = world => GameRoot.Install(world, boot);
            }
            var world = new World();
            // Declared inside the try, so the window closes before the finally stops the server
            // the game talks to.
            using var host = DesktopHost.Open(world, desktopSettings, purchaseDialog);
            if (game is null) world.AddSystem(new SampleScene(world.Services.Get<DrawList>()));
            else game(world);
            // Without a path the request is null, and the run lasts until the window closes or the
            // game asks to quit.
            var screenshot = commandLine.ScreenshotPath is { } path ? new ScreenshotRequest(path, commandLine.ScreenshotAfterSeconds, commandLine.ScreenshotScene) : null;
            return host.Run(screenshot);
        }
        finally
        {
            // Null for the sample and for a configured content host, where no server was started.
            localServer?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
