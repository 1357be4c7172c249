using System.Diagnostics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Device;
using Engine.Hosting;
using Engine.Http;
using Engine.Platform.Adverts;
using Engine.Platform.Store;
using Engine.Preferences;
using Game.Boot;
using Game.Core;
using Game.Net;
using Game.Scenes;
using Xunit.Sdk;

namespace EndToEnd.Tests;

/// <summary>
/// The client booted headless through the composition root. Against an in-memory server every wait is a count of
/// frames; over sockets a real-time guard stops a hang.
/// </summary>
public sealed class BootedClient : IDisposable
{
    public const string DeviceId = "0123456789abcdef0123456789abcdef";

    /// <summary>A minute of game time: no flow of these tests needs more between two checks.</summary>
    public const int FrameBudget = 60 * 60;

    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);
    private readonly IHttpTransport _transport;

    /// <param name="deviceId">Another device is another member of the same server.</param>
    public BootedClient(LocalServerFixture server, MemoryPreferenceStorage? preferences = null, IAdvertService? adverts = null, string deviceId = DeviceId,
        IStore? store = null)
        : this(server.Host, server.Clock, server.CreateTransport(), preferences, adverts, deviceId, store)
    {
    }

    public BootedClient(string contentHost, TimeProvider clock, IHttpTransport transport, MemoryPreferenceStorage? preferences = null,
        IAdvertService? adverts = null, string deviceId = DeviceId, IStore? store = null)
    {
        _transport = transport;
        Preferences = preferences ?? new MemoryPreferenceStorage();
        GameRoot.Install(World, new BootOptions
        {
            Settings = new GameSettings { ContentHost = contentHost },
            PreferenceStorage = Preferences,
            Device = new HostDevice(new DeviceSetup
            {
                UniqueId = deviceId,
                ApplicationVersion = "1.0.0",
                UrlOpener = UrlOpener,
                ScreenSize = new ScreenSize(1280, 720),
            }),
            Transport = transport,
            Clock = clock,
            Adverts = adverts,
            Store = store,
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

    /// <summary>
    /// Steps frames until the condition holds; fails the test, naming the condition, the budget, the scene and the
    /// last error code, when it does not within <see cref="FrameBudget"/> frames (or the hang guard over sockets).
    /// </summary>
    public async Task RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (_transport is InMemoryTransport)
        {
            if (Host.RunUntil(condition, FrameBudget)) return;
            throw new XunitException($"{what} did not hold within {FrameBudget} frames; in {Scene}, error code {Const.ErrorCode}");
        }
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (!condition())
        {
            if (clock.Elapsed > HangGuard)
                throw new XunitException($"{what} did not hold within {HangGuard.TotalSeconds:0} s ({frames} frames); in {Scene}, error code {Const.ErrorCode}");
            Host.RunFrames(1);
            frames++;
            await Task.Delay(1);
        }
    }

    /// <summary>Waits for the server choice, then presses start.</summary>
    public async Task PressStart()
    {
        await RunUntil(() => ServerManager.Instance is { loadingComplete: true });
        World.FindObjectOfType<CompanyPanel>()!.StartGame();
    }

    /// <summary>A client booted against the server, started and settled in the lobby.</summary>
    public static async Task<BootedClient> InLobbyAsync(LocalServerFixture server)
    {
        var client = new BootedClient(server);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        client.Host.RunFrames(3);
        return client;
    }

    public void Dispose()
    {
        World.DestroyAll();
        (_transport as IDisposable)?.Dispose();
        RunState.Reset();
    }
}
