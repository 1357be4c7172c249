using Engine.Preferences;
using Engine.Rendering;
using Engine.UI;
using Game.Battle.Auto;
using Game.Battle.Hero;
using Game.Battle.Targets;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Battle.Auto;

/// <summary>
/// The real lobby scene, headless, with its idle auto-play area, on a scripted server: the auto-player can be
/// switched off beforehand so the waves stay until a test breaks them.
/// </summary>
internal sealed class AutoLobby : IDisposable
{
    public AutoLobby(int stage = 0, bool autoPlayOn = true, Action<AutoLobby>? before = null)
    {
        BattleTables.Load();
        DataMap.ChallengeableMapIndex = 0;
        DataMap.SetCurrentMap(0);
        DataMap.CurrentMap.CurrentStageIndex = stage;
        UiSetup.Install(World, new ApproximateTextMeasurer());
        RenderingSetup.Install(World);
        World.Scenes.Register(SceneNames.NewMenu, NewMenuScene.Build);
        World.Scenes.Register(SceneNames.Timeattack, _ => { });
        Client.Player._alert = Overlays.CreateAlert(World);
        Preferences.SetInt(Player_AI.AutoPlayOn, autoPlayOn ? 1 : 0);
        before?.Invoke(this);
    }

    public ClientWorld Client { get; } = new();
    public Engine.Core.World World => Client.World;
    public Engine.Hosting.HeadlessHost Host => Client.Host;
    public PreferenceStore Preferences => World.Services.Get<PreferenceStore>();
    public AutoManager Auto => AutoManager.Instance ?? throw new InvalidOperationException("No auto-play area.");
    public MainManager Hero => MainManager.Instance ?? throw new InvalidOperationException("No hero.");
    public AutoView View => World.FindObjectOfType<AutoView>()!;

    /// <summary>Every slot open and the rows learned at their first level, in the first deck in this order.</summary>
    public AutoLobby WithDeck(params int[] rows)
    {
        DataSkill.UnlockLevel = DataSkill.SlotCount;
        foreach (var row in rows)
        {
            DataSkill.GetAt(row).CurrentLevel = 0;
            DataSkill.GetAt(row).Use(0);
        }
        return this;
    }

    /// <summary>Opens the lobby and runs its first frame, where the area lays itself out and starts its first wave.</summary>
    public AutoLobby Start()
    {
        World.Scenes.Load(SceneNames.NewMenu);
        Host.RunFrames(1);
        return this;
    }

    /// <summary>Runs frames until the wave being spawned is complete.</summary>
    public AutoLobby UntilSpawned()
    {
        Assert.True(Host.RunUntil(() => !Auto.isMakingBox, 600), "The wave never finished spawning.");
        return this;
    }

    public List<Block> LiveBoxes() => Auto.genedBlocks.Where(box => box.IsShown).ToList();

    public int AutoSaves => Client.Http.SentTo("auto/save.php").Count;

    /// <summary>Answers every auto save waiting for its reply as the server's success.</summary>
    public void AnswerAutoSaves()
    {
        foreach (var request in Client.Http.Pending.Where(request => request.Url.EndsWith("auto/save.php", StringComparison.Ordinal)))
            request.Respond("{\"resultCode\":200}");
    }

    /// <summary>Returns every box of the wave now shown to its pool.</summary>
    public void BreakAll()
    {
        foreach (var box in LiveBoxes()) box.Push();
    }

    public void Dispose()
    {
        DataMap.ChallengeableMapIndex = 0;
        Client.Dispose();
    }
}
