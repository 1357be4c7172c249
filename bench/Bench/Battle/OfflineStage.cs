using Engine.Core;
using Engine.Preferences;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Battle.Modes;
using Game.Core;
using Game.Data;
using Game.Scenes;
using LocalServer.Hosting;

namespace Bench.Battle;

/// <summary>
/// Sets up the first story stage offline, straight from the content folder, without the title and the server,
/// so the stage can be measured alone. Nothing is saved.
/// </summary>
internal static class OfflineStage
{
    /// <summary>Loads the stage; with <paramref name="pressStart"/> off it stays on its ready screen, its clock stopped.</summary>
    public static void Start(World world, bool pressStart = true)
    {
        world.Services.Set<TimeProvider>(new ManualClock(new DateTimeOffset(2026, 6, 1, 0, 0, 0, TimeSpan.Zero)));
        world.Services.Set(new GameSettings());
        world.Services.Set(new PreferenceStore(new MemoryPreferenceStorage()));
        UiSetup.Install(world, world.Services.Get<ITextMeasurer>());
        world.CreateObject("LocalizeManager").AddComponent<LocalizeManager>();
        world.CreateObject("GameManager").AddComponent<GameManager>().isLoading = false;
        LoadTables(DefaultFolders.Content());
        world.Scenes.Register(SceneNames.NewMenu, _ => { });
        TimeattackScene.Register(world);
        world.Scenes.Load(SceneNames.Timeattack);
        if (pressStart) world.CreateObject("StartPlay").AddComponent<StartPlay>();
    }

    public static void LoadTables(string content)
    {
        string Read(string path) => File.ReadAllText(Path.Combine(content, ContentPaths.Data(path).TrimStart('/')));
        DataMap.Load(Read(ContentPaths.PerLanguage(DataMap.FileKind, ClientLanguage.English)));
        DataSkill.Load(Read(ContentPaths.PerLanguage(DataSkill.FileKind, ClientLanguage.English)));
        DataChallenge.Load(Read("challenge/all"));
        DataPoint.LoadDamage(Read(DataPoint.DamageFile));
        DataPoint.LoadAttackSpeed(Read(DataPoint.AttackSpeedFile));
        DataPoint.LoadCriRate(Read(DataPoint.CriRateFile));
        DataPoint.LoadCriDamage(Read(DataPoint.CriDamageFile));
        DataPoint.LoadCoinPlus(Read(DataPoint.CoinPlusFile));
        DataPoint.ResetPoint();
    }

    /// <summary>Presses the ready screen's start once the stage is ready.</summary>
    private sealed class StartPlay : Component
    {
        protected override void OnUpdate()
        {
            if (TimeattackManager.Instance is not { ingameState: IngameState.Ready } mode) return;
            mode.PlayStart();
            GameObject.Destroy();
        }
    }
}
