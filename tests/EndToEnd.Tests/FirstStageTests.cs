using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Core;
using Engine.Device;
using Engine.Hosting;
using Engine.Http;
using Engine.Preferences;
using Engine.Rendering;
using Engine.UI;
using Game.Battle.Hero;
using Game.Battle.Modes;
using Game.Battle.Targets;
using Game.Boot;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Scenes;
using LocalServer;

namespace EndToEnd.Tests;

/// <summary>
/// The first stage against the in-process local server: join and load, play the stage with scripted touches until
/// every box is broken, and check that the server holds the rewards and the client shows the server's balances.
/// </summary>
public sealed class FirstStageTests : IAsyncLifetime
{
    private const string DeviceId = "first-stage-device";
    private static readonly string Content = FindContent();

    private readonly HeadlessHost _host = new();
    private readonly HttpClientTransport _http = new();
    private readonly string _data = Directory.CreateTempSubdirectory("first-stage").FullName;
    private LocalServerHost _server = null!;

    private World World => _host.World;

    public async Task InitializeAsync()
    {
        _server = await LocalServerHost.StartAsync(new LocalServerOptions { DataDirectory = _data, ContentDirectory = Content });
        var services = World.Services;
        services.Set<IHttpTransport>(_http);
        services.Set(TimeProvider.System);
        services.Set(new GameSettings());
        services.Set(new PreferenceStore(new MemoryPreferenceStorage()));
        services.Set<IDevice>(new HostDevice(new DeviceSetup
        {
            UniqueId = DeviceId,
            ApplicationVersion = "1.0.0",
            UrlOpener = new RecordingUrlOpener(),
            SystemLanguage = CultureInfo.GetCultureInfo("en-US"),
        }));
        UiSetup.Install(World, new ApproximateTextMeasurer());
        RenderingSetup.Install(World);
        World.Scenes.Register(SceneNames.NetworkingError, _ => { });
        World.Scenes.Register(SceneNames.NewMenu, _ => { });
        TimeattackScene.Register(World);
        World.CreateObject("LocalizeManager").AddComponent<LocalizeManager>();
        var servers = World.CreateObject("ServerManager").AddComponent<ServerManager>();
        servers._URL_BASE = _server.GameBaseAddress.ToString();
        servers.currentServerId = "1";
        World.CreateObject("GameManager").AddComponent<GameManager>().isLoading = false;
        World.CreateObject("NetworkingManager").AddComponent<NetworkingManager>();
        LoadTables();
    }

    [Fact]
    public async Task Breaking_every_box_clears_and_the_server_keeps_the_rewards()
    {
        var player = GameManager.Instance!;
        await RequestAsync(new QueuedRequest("user/join.php", _ => { }) { IsDictionary = true });
        var member = await LoadMemberAsync();
        player.Token = member.GetProperty("token").GetString();
        player.Coin = long.Parse(member.GetProperty("coin").GetString()!, CultureInfo.InvariantCulture);
        var coinBefore = player.Coin;
        var stage = DataMap.CurrentMap.CurrentStage;

        World.Scenes.Load(SceneNames.Timeattack);
        _host.RunFrames(1);
        var mode = TimeattackManager.Instance!;
        Tap(ScreenOfButton(mode.readyCanvas!.GameObject.FindChild("Card/Start")!));
        _host.RunSeconds(2);
        Assert.Equal(IngameState.Play, mode.ingameState);

        Assert.True(PlayByTouch(mode, 60 * 30), "every box broken in time");
        Assert.True(mode.clearCanvas!.IsOpen);
        await RunUntilAsync(() => NetworkingManager.Instance!.requestCount == 0 && player.Coin != coinBefore);

        var saved = await LoadMemberAsync();
        var serverCoin = long.Parse(saved.GetProperty("coin").GetString()!, CultureInfo.InvariantCulture);
        Assert.Equal(coinBefore + stage.coin, serverCoin);
        Assert.Equal(serverCoin, player.Coin);
        Assert.Equal(BigInteger.Parse(saved.GetProperty("exp_string").GetString()!, CultureInfo.InvariantCulture), player.Exp);
        Assert.Equal(stage.exp, player.Exp);
    }

    // The attack finger stays on the button; a second finger on the stick walks towards the nearest box.
    private bool PlayByTouch(TimeattackManager mode, int maxFrames)
    {
        const int attackFinger = 1, stickFinger = 2;
        _host.TouchDown(attackFinger, ScreenOfButton(mode.BtnSkills[0]!.GameObject));
        var stick = ScreenOfButton(mode.joystickHelper!.GameObject);
        var boxes = new List<Block>();
        var held = 0;
        var done = _host.RunUntil(() =>
        {
            boxes.Clear();
            World.FindObjectsOfType(boxes);
            if (boxes.Count == 0) return true;
            var heroX = MainManager.Instance!.charactor.Position.X;
            var gap = boxes.MinBy(b => MathF.Abs(b.Transform.Position.X - heroX))!.Transform.Position.X - heroX;
            var want = MathF.Abs(gap) < 0.5f ? 0 : Math.Sign(gap);
            if (want != held)
            {
                if (held != 0) _host.TouchUp(stickFinger);
                else if (want != 0) _host.TouchDown(stickFinger, stick + new Vector2(want * 80f, 0f));
                held = held != 0 ? 0 : want;
            }
            return false;
        }, maxFrames);
        _host.TouchUp(attackFinger);
        _host.TouchUp(stickFinger);
        _host.RunFrames(1);
        return done;
    }

    private void Tap(Vector2 at)
    {
        _host.TouchDown(0, at);
        _host.RunFrames(1);
        _host.TouchUp(0);
        _host.RunFrames(1);
    }

    private Vector2 ScreenOfButton(GameObject button) =>
        World.Services.Get<UiScreen>().CanvasToScreen(button.GetComponent<RectTransform>()!.CanvasBounds.Center);

    private async Task<JsonElement> LoadMemberAsync()
    {
        string? text = null;
        await RequestAsync(new QueuedRequest("user/load.php", f => f.AddFieldWithChecksum("clientVersion", "1.0.0"))
        {
            IsDictionary = true,
            OnSuccess = t => text = t,
        });
        return JsonDocument.Parse(text ?? throw new InvalidOperationException("The member did not load.")).RootElement;
    }

    private async Task RequestAsync(QueuedRequest request)
    {
        var routine = NetworkingManager.Instance!.Send(request);
        await RunUntilAsync(() => !routine.IsRunning);
    }

    // Frames run while the server answers on its own threads.
    private async Task RunUntilAsync(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for the server");
            _host.RunFrames(1);
            await Task.Delay(1);
        }
    }

    private static void LoadTables()
    {
        string Read(string path) => File.ReadAllText(Path.Combine(Content, ContentPaths.Data(path).TrimStart('/')));
        DataMap.Load(Read(ContentPaths.PerLanguage(DataMap.FileKind, ClientLanguage.English)));
        DataSkill.Load(Read(ContentPaths.PerLanguage(DataSkill.FileKind, ClientLanguage.English)));
        DataChallenge.Load(Read("challenge/all"));
        foreach (var (load, file) in new (Action<string>, string)[]
        {
            (DataPoint.LoadDamage, DataPoint.DamageFile), (DataPoint.LoadAttackSpeed, DataPoint.AttackSpeedFile),
            (DataPoint.LoadCriRate, DataPoint.CriRateFile), (DataPoint.LoadCriDamage, DataPoint.CriDamageFile),
            (DataPoint.LoadCoinPlus, DataPoint.CoinPlusFile),
        }) load(Read(file));
        DataPoint.ResetPoint();
        DataMap.SetCurrentMap(0);
    }

    private static string FindContent()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "FistBreaker.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("FistBreaker.slnx not found"), "content");
    }

    public async Task DisposeAsync()
    {
        World.DestroyAll();
        await _server.DisposeAsync();
        _http.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
