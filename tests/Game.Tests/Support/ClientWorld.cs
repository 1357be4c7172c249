/*
 * Assembles the smallest client that can talk to a scripted server: services first, then the
 * manager components that rely on them. Property initialisers create the host, transport, clock
 * and URL opener before the constructor body runs, so they can be registered straight away. Tests
 * act through Player, Servers and Network, advance time with Host, and read or answer requests
 * through Http.
 */
using System.Globalization;
using Engine.Core;
using Engine.Device;
using Engine.Hosting;
using Engine.Http;
using Engine.Preferences;
using Game.Boot;
using Game.Core;
using Game.Net;
using Game.Scenes;

namespace Game.Tests.Support;

/// <summary>
/// A headless world with the run-long managers a signed-in client has, a scripted server and a fixed clock.
/// Destroys everything when disposed, so the next test starts with no live singletons.
/// </summary>
internal sealed class ClientWorld : IDisposable
{
    public const string BaseUrl = "http://127.0.0.1:9/ver21/";
    public const string DeviceId = "device-0001";

    public ClientWorld()
    {
        var services = World.Services;
        // The same transport is registered under its own type and under the interface, so the
        // requests the client sends are the ones a test can inspect.
        services.Set(Http);
        services.Set<IHttpTransport>(Http);
        services.Set<TimeProvider>(Clock);
        services.Set(new GameSettings());
        services.Set(new PreferenceStore(new MemoryPreferenceStorage()));
        services.Set<IDevice>(new HostDevice(new DeviceSetup
        {
            UniqueId = DeviceId,
            ApplicationVersion = "1.0.0",
            UrlOpener = UrlOpener,
            SystemLanguage = CultureInfo.GetCultureInfo("en-US"),
        }));
        // The error scene is registered with an empty builder, so a switch to it finds a scene
        // that adds nothing.
        World.Scenes.Register(SceneNames.NetworkingError, _ => { });
        Localize = World.CreateObject("LocalizeManager").AddComponent<LocalizeManager>();
        Servers = World.CreateObject("ServerManager").AddComponent<ServerManager>();
        Servers._URL_BASE = BaseUrl;
        Servers.currentServerId = "1";
        Player = World.CreateObject("GameManager").AddComponent<GameManager>();
        Player.Token = "token-abc";
        // Marks loading as finished; while this flag is true, a pending store purchase is held
        // back and not sent.
        Player.isLoading = false;
        Network = World.CreateObject("NetworkingManager").AddComponent<NetworkingManager>();
        World.CreateObject("MailManager").AddComponent<Game.Social.Mail.MailManager>();
    }

    public HeadlessHost Host { get; } = new();
    public RecordingUrlOpener UrlOpener { get; } = new();
    public World World => Host.World;
    public ScriptedHttpTransport Http { get; } = new();
    public FixedClock Clock { get; } = new(new DateTimeOffset(2026, 12, 27, 10, 0, 0, TimeSpan.Zero));
    public LocalizeManager Localize { get; }
    public ServerManager Servers { get; }
    public GameManager Player { get; }
    public NetworkingManager Network { get; }

    public void Dispose()
    {
        World.DestroyAll();
        // The world's objects are destroyed first; the run state is reached statically and not
        // through the world, so it is reset separately.
        RunState.Reset();
    }
}
