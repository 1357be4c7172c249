using System.Numerics;
using Bench.Frame;
using Bench.Probes;
using Engine.Core;
using Engine.Hosting;
using Engine.Preferences;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Battle;
using Game.Battle.Bosses;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Links;
using Game.Battle.Modes;
using Game.Battle.Pools;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Core;
using Game.Data;
using Game.Scenes;
using LocalServer.Hosting;

namespace Bench.Battle;

/// <summary>
/// The heaviest frame of the game: challenge level 300 with its boss (the kind that splits in three) killed once, so
/// its copies fight on, 300 boxes standing, a hit a frame on a copy and two on boxes, fragment bursts keeping 200
/// fragments and 100 damage numbers alive, and skill objects out. Runs in a fresh process; figures are the logic
/// time of a whole frame and the bytes it allocates once warm. Targets: 2 ms, 0 bytes.
/// </summary>
internal static class ChallengeBattleBenchmark
{
    public const string PartName = "challenge-heavy";
    // Warm means the standing boxes have settled into their largest island: the solver grows its constraint arrays
    // once more about 14 s in (physics step 856), then never again in 6000 further frames.
    private const int WarmUpFrames = 1200, MeasuredFrames = 600, Boxes = 300;
    private static readonly PoolRings Rings = new(Fragments: 200, Numbers: 100);

    public static int Run()
    {
        Console.WriteLine("challenge: level 300, divided boss, 300 boxes, 200 fragments, 100 numbers, whole logic frame, fresh process");
        var figures = FreshProcess.Figures(PartName, "300");
        Console.WriteLine($"  {figures[0]:F3} ms/frame, {figures[1]:F1} bytes/frame, {figures[2]} bosses, {figures[3]} fragments and {figures[4]} numbers shown");
        Verdict.AtMost("challenge heavy frame", figures[0], "ms", 2.0, "F3");
        Verdict.AtMost("challenge heavy frame allocation", figures[1], "B/frame", 0, "F1");
        return 0;
    }

    public static int RunPart(int level)
    {
        var (host, meter) = BattleRig.MeteredHost();
        var world = host.World;
        Start(world, level);
        host.RunFrames(2);
        var mode = MainChallengeManager.Instance!;
        mode.PlayStart();
        // The falling boxes stop; the standing 300 are placed below.
        mode.StopAllRoutines();
        var pools = BattleRig.RebuildPools(host, Rings);
        var boss = mode.boss!;
        boss.hp = 0;
        var copies = mode.bossList.Where(b => b.IsShown).Select(b => b.GetComponent<Damaged>()!).ToArray();
        var receivers = BattleRig.DropBoxGrid(pools, mode, Boxes);
        MakeSkillObjects(world);
        var fist = world.CreateObject("fist").AddComponent<Attack>();
        BattleRig.MarkFrameEnd(world, meter);
        var frame = 0;
        void Step()
        {
            meter.Mark("between frames");
            copies[frame % copies.Length].GetDamage(fist);
            receivers[frame * 2 % receivers.Length].Receiver.GetDamage(fist);
            receivers[(frame * 2 + 1) % receivers.Length].Receiver.GetDamage(fist);
            meter.Mark("hits");
            receivers[(frame * 2 + 7) % receivers.Length].Sparks.gen();
            receivers[(frame * 2 + 8) % receivers.Length].Sparks.gen();
            meter.Mark("fragment bursts");
            world.RunFrame(LogicClock.FrameSeconds);
            frame++;
        }
        var ms = meter.Run(Step, WarmUpFrames, MeasuredFrames);
        meter.Print(MeasuredFrames, Console.Out);
        FreshProcess.Report(ms, meter.Total / (double)MeasuredFrames, mode.bossList.Count(b => b.IsShown), BattleRig.Shown<Fragment>(world), BattleRig.Shown<DamageNumber>(world));
        return 0;
    }

    private static void Start(World world, int level)
    {
        world.Services.Set<TimeProvider>(new ManualClock(new DateTimeOffset(2026, 6, 1, 0, 0, 0, TimeSpan.Zero)));
        world.Services.Set(new GameSettings());
        world.Services.Set(new PreferenceStore(new MemoryPreferenceStorage()));
        UiSetup.Install(world, world.Services.Get<ITextMeasurer>());
        world.CreateObject("LocalizeManager").AddComponent<LocalizeManager>();
        world.CreateObject("GameManager").AddComponent<GameManager>().isLoading = false;
        OfflineStage.LoadTables(DefaultFolders.Content());
        DataChallenge.CurrentLevel = level;
        world.Scenes.Register(SceneNames.NewMenu, _ => { });
        world.Scenes.Register(SceneNames.MainChallenge, w =>
        {
            MainChallengeScene.Build(w);
            // The kind that splits in three, whatever kind the level names.
            var mode = MainChallengeManager.Instance!;
            mode.bossArray = Enumerable.Repeat(mode.bossArray[3], mode.bossArray.Length).ToArray();
        });
        world.Scenes.Load(SceneNames.MainChallenge);
    }

    // A few of the longest-lived skill objects stand in the arena for the whole run.
    private static void MakeSkillObjects(World world)
    {
        if (BattleLinks.Of(world).SkillObjects is not { } objects) return;
        foreach (var kind in Enum.GetValues<SkillObjectKind>().Take(6)) objects.Make(kind, Vector2.Zero);
    }

}
