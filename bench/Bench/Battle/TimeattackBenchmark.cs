using Bench.Frame;
using Bench.Probes;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Battle.Hero;
using Game.Battle.Modes;
using Game.Boot;
using Game.Core;
using Game.Data;

namespace Bench.Battle;

/// <summary>
/// The hero punching and walking through the time-attack stage with the most boxes, for ten seconds of play,
/// with the punch alone or with a deck whose skills it uses as soon as each is ready (each run in its own process,
/// since the hero and the managers are the run's single instances):
/// logic time per frame (target 2 ms) and bytes allocated per frame once warm (target 0), split by frame phase.
/// Warm means the stage's boxes have fallen in and piled up: until then the physics library grows its island and
/// contact arrays to each new highest count.
/// </summary>
internal static class TimeattackBenchmark
{
    public const int MeasuredFrames = 600;
    private const int WarmUpFrames = 600;
    private const int SkillWarmUpFrames = 1500;
    private const int TurnFrames = 45;

    /// <summary>The hero's own skills: every use plays a clip with its hits, and nothing is made or pooled.</summary>
    public static readonly IReadOnlyList<int> SkillDeck = [SkillRows.DownAttack, SkillRows.Dash, SkillRows.Adogen, SkillRows.Laser, SkillRows.Baldo];

    /// <summary>Measures the stage with the punch alone (no deck) or with the deck's skills used whenever one is ready.</summary>
    public static int Run(IReadOnlyList<int> deck)
    {
        var (ms, meter) = Measure(deck, out var used);
        var perFrame = meter.Total / (double)MeasuredFrames;
        var map = DataMap.CurrentMap;
        var mode = TimeattackManager.Instance;
        Console.WriteLine($"timeattack: stage {map.CurrentStage.index}, {mode?.boxCount} boxes left, state {mode?.ingameState}, {used} skill presses");
        Console.WriteLine($"  logic: {ms:F3} ms/frame, {perFrame:F1} bytes/frame");
        meter.Print(MeasuredFrames, Console.Out);
        var name = deck.Count > 0 ? "timeattack with skills" : "timeattack";
        Verdict.AtMost($"{name} logic", ms, "ms", 2.0, "F3");
        Verdict.AtMost($"{name} allocation", perFrame, "B/frame", 0, "F1");
        return 0;
    }

    /// <summary>Plays the stage and returns the time per frame and the meter of the measured frames.</summary>
    public static (double Milliseconds, PhaseMeter Meter) Measure() => Measure([], out _);

    /// <summary>As <see cref="Measure()"/>, with the deck's skills used whenever one is ready; counts the uses.</summary>
    public static (double Milliseconds, PhaseMeter Meter) Measure(IReadOnlyList<int> deck, out int used)
    {
        var meter = new PhaseMeter();
        var host = new HeadlessHost();
        var world = host.World;
        // Each mark ends the part named after what ran since the previous one, so the order of adding matters.
        world.AddSystem(new PhaseMark(meter, FramePhase.Animation, "updates and routines"));
        world.AddSystem(new PhaseMark(meter, FramePhase.Layout, "animation"));
        world.AddSystem(new PhaseMark(meter, FramePhase.Draw, "layout"));
        RenderingSetup.Install(world);
        world.AddSystem(new PhaseMark(meter, FramePhase.Draw, "draw"));
        world.Services.Set<ITextMeasurer>(new ApproximateTextMeasurer());
        OfflineStage.Start(world);
        var map = DataMap.CurrentMap;
        map.CurrentStageIndex = map.stages.IndexOf(map.stages.MaxBy(s => s.boxNum.Sum())!);
        GiveDeck(deck);
        var tapper = new SkillTapper();
        world.Scenes.Load(SceneNames.Timeattack);
        host.RunFrames(1);
        world.AddSystem(new PhaseMark(meter, FramePhase.Input, "frame end and input"));
        world.AddFixedStepSystem(new PhaseMark(meter, FramePhase.Input, "physics step"));
        TimeattackManager.Instance!.PlayStart();
        host.KeyDown(Key.Space);
        var frame = 0;
        void Step()
        {
            if (frame++ % TurnFrames == 0)
            {
                var right = frame / TurnFrames % 2 == 0;
                host.KeyUp(right ? Key.Left : Key.Right);
                host.KeyDown(right ? Key.Right : Key.Left);
            }
            tapper.Tap(TimeattackManager.Instance!);
            world.RunFrame(LogicClock.FrameSeconds);
        }

        // With a deck, every skill is used once before measuring, so first uses (handlers bound, clips' targets
        // found) fall outside the steady frames.
        var ms = meter.Run(Step, deck.Count > 0 ? SkillWarmUpFrames : WarmUpFrames, MeasuredFrames);
        used = tapper.Used;
        return (ms, meter);
    }

    // Learned, in the first deck, every slot open.
    private static void GiveDeck(IReadOnlyList<int> deck)
    {
        if (deck.Count == 0) return;
        DataSkill.UnlockLevel = DataSkill.SlotCount;
        foreach (var row in deck)
        {
            DataSkill.GetAt(row).CurrentLevel = 0;
            if (DataSkill.GetAt(row).usedIndex[0] == -1) DataSkill.GetAt(row).Use(0);
        }
    }
}
