using Engine.Platform.GamesService;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Lobby.UI;
using Game.Tests.Net.Endpoints;
using Game.Scenes;
using Game.Tests.Battle;
using Game.Tests.Support;

namespace Game.Tests.Lobby.Growth;

/// <summary>
/// The real lobby scene, headless, with the content's skill and stat tables, a recording games service and the
/// alerts shown. Requests wait in the scripted server until a test answers them.
/// </summary>
internal sealed class GrowthLobby : IDisposable
{
    /// <param name="owned">Fills owned records before the lobby is built (its pages make their cards from them).</param>
    /// <param name="runLong">Adds run-long managers to the client before the lobby is built.</param>
    public GrowthLobby(Action? owned = null, Action<ClientWorld>? runLong = null)
    {
        runLong?.Invoke(Client);
        Games = new LocalGamesService(Account, GooglePlayManager.AchievementIds);
        BattleTables.Load();
        owned?.Invoke();
        DataMap.SetCurrentMap(0);
        DeckManager.maxDeckIndex = 0;
        UiSetup.Install(World, new Engine.UI.ApproximateTextMeasurer());
        World.Services.Set<IGamesService>(Games);
        World.Services.Set(new Engine.Randomness.RandomSource(RandomSeed));
        Games.Activate();
        Account.IsSignedIn = true;
        World.Scenes.Register(SceneNames.NewMenu, NewMenuScene.Build);
        Client.Player._alert = Overlays.CreateAlert(World);
        Client.Player._alert.MessageChanged += Alerts.Add;
        World.CreateObject("GooglePlayManager").AddComponent<GooglePlayManager>();
        World.Scenes.Load(SceneNames.NewMenu);
        Host.RunFrames(3);
        // The idle auto-play area has drawn from the first source since the lobby opened; the pages draw from a new one.
        World.Services.Set(new Engine.Randomness.RandomSource(RandomSeed));
    }

    /// <summary>The seed of the lobby's random source, so a test can draw what the page will draw.</summary>
    public const int RandomSeed = 7;

    public ClientWorld Client { get; } = new();
    public Engine.Core.World World => Client.World;
    public Engine.Hosting.HeadlessHost Host => Client.Host;
    public GameManager Player => Client.Player;
    public List<string> Alerts { get; } = new();
    public MemoryGamesAccountStore Account { get; } = new("player-1");
    public LocalGamesService Games { get; }

    public SkillManager Skills => SkillManager.Instance!;
    public PointManager Points => PointManager.Instance!;
    public DeckPanel Decks => DeckPanel.Instance!;

    /// <summary>The bodies of every request sent so far, oldest first.</summary>
    public IReadOnlyList<byte[]> Sent => Client.Http.Sent.Select(r => r.Body!).ToList();

    public void Open(string page)
    {
        PageManager.Instance!.Select(page);
        Host.RunFrames(2);
    }

    /// <summary>Slides the skill row to a card and lets it settle, so that card is the current one.</summary>
    public void GoToSkill(int row)
    {
        Skills.Go(row);
        Host.RunFrames(60);
    }

    public void Tap(string name) => World.FindByName(name)!.GetComponent<Button>()!.OnClick.Invoke();

    public string Text(string name) => World.FindByName(name)!.GetComponent<Label>()?.Text
        ?? World.FindByName(name)!.FindChild("Caption")!.GetComponent<Label>()!.Text;

    /// <summary>Tabs the focus ring onto the named object's button, then presses Enter.</summary>
    public void PressByKeyboard(string name)
    {
        var focus = World.FindObjectOfType<KeyboardFocus>()!;
        var target = World.FindByName(name)!;
        for (var i = 0; i < 200 && !ReferenceEquals(focus.Focused?.GameObject, target); i++) Key(Engine.Input.Key.Tab);
        Assert.Same(target, focus.Focused?.GameObject);
        Key(Engine.Input.Key.Enter);
        Host.RunFrames(30);
    }

    /// <summary>The back press, which the desktop makes of Escape.</summary>
    public void Back()
    {
        Host.PressBack();
        Host.RunFrames(2);
    }

    /// <summary>Answers every request as it takes its turn, until the queue is empty.</summary>
    public void AnswerAll(string reply = QueueSteps.Ok)
    {
        for (var i = 0; i < 50; i++)
        {
            Host.RunFrames(2);
            if (Client.Http.Pending.Count == 0 && Client.Network.requestCount == 0) return;
            foreach (var pending in Client.Http.Pending) pending.Respond(reply);
        }
        throw new InvalidOperationException("the queue did not empty");
    }

    private void Key(Engine.Input.Key key) => Host.StrokeKey(key, 2);

    public void Dispose()
    {
        DeckManager.maxDeckIndex = 0;
        Client.Dispose();
    }
}
