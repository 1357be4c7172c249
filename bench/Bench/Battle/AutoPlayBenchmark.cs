using Bench.Probes;
using Engine.Core;
using Engine.Hosting;
using Engine.Preferences;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Battle.Auto;
using Game.Boot;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Scenes;
using LocalServer.Hosting;

namespace Bench.Battle;

/// <summary>
/// The lobby's idle auto-play area with its screen open, the auto-player fighting waves of the first map's stage
/// with the most boxes among those a new hero breaks quickly, and a deck whose chosen skill it fires: logic time per frame (target 2 ms) and bytes allocated
/// per steady frame (target 0), split by frame phase; then ten minutes of play, after which the live objects and the
/// managed heap must not have grown (targets: 0 objects, 1 MB of heap, for the allocator's own slack).
/// </summary>
internal static class AutoPlayBenchmark
{
    public const int MeasuredFrames = 600;
    private const int WarmUpFrames = 1800;
    private const int LongRunFrames = 60 * 60 * 10;

    // The waves must clear again and again, so their boxes break in a few punches.
    private const int QuickBoxHp = 120;

    public static int Run()
    {
        var (host, meter) = BattleRig.MeteredHost();
        var world = host.World;
        Setup(world);
        world.Scenes.Load(SceneNames.NewMenu);
        host.RunFrames(1);
        world.FindObjectOfType<NewMenuManager>()!.OpenAutoView();
        BattleRig.MarkFrameEnd(world, meter);
        var auto = AutoManager.Instance!;
        var waves = 0;
        var wasMaking = auto.isMakingBox;
        void Step()
        {
            world.RunFrame(LogicClock.FrameSeconds);
            if (auto.isMakingBox && !wasMaking) waves++;
            wasMaking = auto.isMakingBox;
        }

        var ms = meter.Run(Step, WarmUpFrames, MeasuredFrames);
        var perFrame = meter.Total / (double)MeasuredFrames;
        Console.WriteLine($"autoplay: stage {DataMap.CurrentMap.CurrentStage.index}, {auto.boxCount} boxes in play, {waves} waves so far");
        Console.WriteLine($"  logic: {ms:F3} ms/frame, {perFrame:F1} bytes/frame");
        meter.Print(MeasuredFrames, Console.Out);

        var (objects, heap) = (world.Objects.Count, Heap());
        for (var i = 0; i < LongRunFrames; i++) Step();
        var (objectsAfter, heapAfter) = (world.Objects.Count, Heap());
        Console.WriteLine($"  ten minutes: {waves} waves; live objects {objects} -> {objectsAfter}; managed heap {heap / 1e6:F2} -> {heapAfter / 1e6:F2} MB");
        Verdict.AtMost("autoplay logic", ms, "ms", 2.0, "F3");
        Verdict.AtMost("autoplay allocation", perFrame, "B/frame", 0, "F1");
        Verdict.AtMost("autoplay object growth over ten minutes", objectsAfter - objects, "objects", 0, "F0");
        Verdict.AtMost("autoplay heap growth over ten minutes", (heapAfter - heap) / 1e6, "MB", 1.0, "F2");
        return 0;
    }

    private static long Heap() => GC.GetTotalMemory(forceFullCollection: true);

    // The lobby's auto-play area alone, offline: its managers and layout, the tables of the first map, a full deck.
    private static void Setup(World world)
    {
        world.Services.Set<TimeProvider>(new ManualClock(new DateTimeOffset(2026, 6, 1, 0, 0, 0, TimeSpan.Zero)));
        world.Services.Set(new GameSettings());
        world.Services.Set(new PreferenceStore(new MemoryPreferenceStorage()));
        UiSetup.Install(world, world.Services.Get<ITextMeasurer>());
        world.CreateObject("LocalizeManager").AddComponent<LocalizeManager>();
        world.CreateObject("GameManager").AddComponent<GameManager>().isLoading = false;
        OfflineStage.LoadTables(DefaultFolders.Content());
        var map = DataMap.CurrentMap;
        map.CurrentStageIndex = map.stages.IndexOf(map.stages.Where(s => s.type == AutoManager.TimeAttackType && s.boxHp <= QuickBoxHp).MaxBy(s => s.boxNum.Sum())!);
        DataSkill.UnlockLevel = DataSkill.SlotCount;
        foreach (var row in TimeattackBenchmark.SkillDeck)
        {
            DataSkill.GetAt(row).CurrentLevel = 0;
            if (DataSkill.GetAt(row).usedIndex[0] == -1) DataSkill.GetAt(row).Use(0);
        }
        world.Scenes.Register(SceneNames.NewMenu, lobby =>
        {
            var managers = lobby.CreateObject("LobbyManagers");
            var back = managers.AddComponent<AllPanelController>();
            var entry = managers.AddComponent<NewMenuManager>();
            AutoPlayLayout.Build(lobby, entry, back);
        });
    }
}
