using System.Diagnostics;
using Engine.Core;
using Engine.Device;
using Engine.Hosting;
using Engine.Http;
using Engine.Preferences;
using Game.Boot;
using Game.Core;
using Game.Net;
using Game.Scenes;

namespace EndToEnd.Tests;

/// <summary>The client booted headless through the composition root, against a given content host.</summary>
public sealed class BootedClient : IDisposable
{
    public const string DeviceId = "0123456789abcdef0123456789abcdef";
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);
    private readonly HttpClientTransport _transport = new(TimeSpan.FromSeconds(5));

    public BootedClient(string contentHost, TimeProvider clock, MemoryPreferenceStorage? preferences = null)
    {
        Preferences = preferences ?? new MemoryPreferenceStorage();
        GameRoot.Install(World, new BootOptions
        {
            Settings = new GameSettings { ContentHost = contentHost },
            PreferenceStorage = Preferences,
            Device = new HostDevice(new DeviceSetup
            {
                UniqueId = DeviceId,
                ApplicationVersion = "1.0.0",
                UrlOpener = UrlOpener,
                ScreenSize = new ScreenSize(1280, 720),
            }),
            Transport = _transport,
            Clock = clock,
        });
        World.Scenes.SceneChanged += (_, next) => Scenes.Add(next);
        Notices.Of(World).Add<MemberLoaded>(loaded => LoadedMember = loaded.Member);
    }

    /// <summary>The member record the last member load handed over; null before one.</summary>
    public JsonMember? LoadedMember { get; private set; }

    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public MemoryPreferenceStorage Preferences { get; }
    public RecordingUrlOpener UrlOpener { get; } = new();
    public List<string> Scenes { get; } = new();
    public string Scene => World.Scenes.ActiveSceneName;

    /// <summary>Steps frames until the condition holds; the real-time guard only stops a hang.</summary>
    public async Task<bool> RunUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > HangGuard) return false;
            Host.RunFrames(1);
            await Task.Delay(1);
        }
        return true;
    }

    /// <summary>Waits for the server choice, then presses start.</summary>
    public async Task PressStart()
    {
        Assert.True(await RunUntil(() => ServerManager.Instance is { loadingComplete: true }), "the server choice never completed");
        World.FindObjectOfType<CompanyPanel>()!.StartGame();
    }

    public void Dispose()
    {
        World.DestroyAll();
        _transport.Dispose();
        RunState.Reset();
    }
}
