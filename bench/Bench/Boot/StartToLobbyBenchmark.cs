using System.Diagnostics;
using Engine.Device;
using Engine.Hosting;
using Engine.Http;
using Engine.Preferences;
using Game.Boot;
using Game.Core;
using Game.Scenes;
using LocalServer;

namespace Bench.Boot;

/// <summary>
/// Real time from the title's start button to "NewMenu" against the in-process local server, first start (join)
/// and second start (load). Frames are stepped as fast as they run, so the fixed one-second hand-over costs only
/// its 60 frames of work, not a second. Target: 0.5 s or less.
/// </summary>
internal static class StartToLobbyBenchmark
{
    private const double TargetSeconds = 0.5;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-bench-");
        var server = LocalServerHost.StartAsync(new LocalServerOptions { Port = 0, DataDirectory = folder.FullName }).GetAwaiter().GetResult();
        try
        {
            var first = TimeOneStart(server.HostAndPort);
            var second = TimeOneStart(server.HostAndPort);
            Console.WriteLine($"start button to NewMenu: first start (join) {first * 1000:F0} ms, second start (load) {second * 1000:F0} ms; target {TargetSeconds * 1000:F0} ms");
            return second <= TargetSeconds ? 0 : 1;
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            folder.Delete(recursive: true);
        }
    }

    private static double TimeOneStart(string contentHost)
    {
        var host = new HeadlessHost();
        using var transport = new HttpClientTransport(TimeSpan.FromSeconds(15));
        GameRoot.Install(host.World, new BootOptions
        {
            Settings = new GameSettings { ContentHost = contentHost },
            PreferenceStorage = new MemoryPreferenceStorage(),
            Device = new HostDevice(new DeviceSetup { UniqueId = "bench0bench0bench0bench0bench0be", ApplicationVersion = "1.0.0", UrlOpener = new RecordingUrlOpener(), ScreenSize = new ScreenSize(1280, 720) }),
            Transport = transport,
            // The bench's own composition, against a server on the real clock: request times must agree with it.
#pragma warning disable RS0030
            Clock = TimeProvider.System,
#pragma warning restore RS0030
        });
        while (ServerManager.Instance is not { loadingComplete: true }) host.RunFrames(1);
        var clock = Stopwatch.StartNew();
        host.World.FindObjectOfType<CompanyPanel>()!.StartGame();
        while (host.World.Scenes.ActiveSceneName != SceneNames.NewMenu)
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException($"stuck in {host.World.Scenes.ActiveSceneName} ({Const.ErrorCode})");
            host.RunFrames(1);
        }
        var seconds = clock.Elapsed.TotalSeconds;
        host.World.DestroyAll();
        return seconds;
    }
}
