using System.Diagnostics;
using Bench.Probes;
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
/// Boot against the in-process local server, paced at the window's 60 frames a second: the server's start, the
/// title (from the first frame to the start button), and the start button to "NewMenu", for a first start (join)
/// and a second start (load) of each of a few devices. The fixed one-second hand-over is real time here; the
/// figure with a target is what the start to the lobby takes beyond it. Medians of the rounds.
/// Target: 0.5 s beyond the fixed waits.
/// </summary>
internal static class StartToLobbyBenchmark
{
    private const double TargetSeconds = 0.5;
    private const int Rounds = 3;
    private const double FixedWaitSeconds = CompanyPanel.HandOverSeconds;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("fist-breaker-bench-");
        var serverClock = Stopwatch.StartNew();
        var server = LocalServerHost.StartAsync(new LocalServerOptions { Port = 0, DataDirectory = folder.FullName }).GetAwaiter().GetResult();
        var serverSeconds = serverClock.Elapsed.TotalSeconds;
        try
        {
            var first = new List<(double Title, double Start)>();
            var second = new List<(double Title, double Start)>();
            for (var round = 0; round < Rounds; round++)
            {
                var device = $"bench{round}".PadRight(32, '0');
                first.Add(TimeOneStart(server.HostAndPort, device));
                second.Add(TimeOneStart(server.HostAndPort, device));
            }
            Console.WriteLine($"boot at 60 frames a second, medians of {Rounds} devices (fixed waits {FixedWaitSeconds:F1} s)");
            Console.WriteLine($"  server start                {serverSeconds * 1000,6:F0} ms");
            Print("first start (join)", first);
            Print("second start (load)", second);
            Verdict.AtMost("boot first start to lobby beyond fixed waits", Median(first, s => s.Start) - FixedWaitSeconds, "s", TargetSeconds, "F3");
            Verdict.AtMost("boot second start to lobby beyond fixed waits", Median(second, s => s.Start) - FixedWaitSeconds, "s", TargetSeconds, "F3");
            return 0;
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            folder.Delete(recursive: true);
        }
    }

    private static void Print(string start, List<(double Title, double Start)> rounds) =>
        Console.WriteLine($"  {start,-20} title {Median(rounds, r => r.Title) * 1000,6:F0} ms, start button to NewMenu {Median(rounds, r => r.Start) * 1000,6:F0} ms");

    private static double Median(List<(double Title, double Start)> rounds, Func<(double Title, double Start), double> figure) =>
        PairedSamples.Median(rounds.Select(figure).ToList());

    /// <summary>Seconds from the first frame to the title's start button, and from the press to the lobby.</summary>
    private static (double Title, double Start) TimeOneStart(string contentHost, string deviceId)
    {
        var host = new HeadlessHost();
        using var transport = new HttpClientTransport(TimeSpan.FromSeconds(15));
        var clock = Stopwatch.StartNew();
        GameRoot.Install(host.World, new BootOptions
        {
            Settings = new GameSettings { ContentHost = contentHost },
            PreferenceStorage = new MemoryPreferenceStorage(),
            Device = new HostDevice(new DeviceSetup { UniqueId = deviceId, ApplicationVersion = "1.0.0", UrlOpener = new RecordingUrlOpener(), ScreenSize = new ScreenSize(1280, 720) }),
            Transport = transport,
            // The bench's own composition, against a server on the real clock: request times must agree with it.
#pragma warning disable RS0030
            Clock = TimeProvider.System,
#pragma warning restore RS0030
        });
        var pacer = new FramePacer();
        void Frame()
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException($"stuck in {host.World.Scenes.ActiveSceneName} ({Const.ErrorCode})");
            host.RunFrames(1);
            pacer.WaitForNextFrame();
        }
        CompanyPanel? title = null;
        while ((title = host.World.FindObjectOfType<CompanyPanel>()) is not { startBtnObj.ActiveSelf: true }) Frame();
        var titleSeconds = clock.Elapsed.TotalSeconds;
        clock.Restart();
        title.StartGame();
        while (host.World.Scenes.ActiveSceneName != SceneNames.NewMenu) Frame();
        var startSeconds = clock.Elapsed.TotalSeconds;
        host.World.DestroyAll();
        return (titleSeconds, startSeconds);
    }
}
