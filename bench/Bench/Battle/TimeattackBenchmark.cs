using Bench.Frame;
using Bench.Probes;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Battle.Modes;
using Game.Core;
using Game.Data;

namespace Bench.Battle;

/// <summary>
/// The hero punching and walking through the time-attack stage with the most boxes, for ten seconds of play:
/// logic time per frame (target 2 ms) and bytes allocated per frame once warm (target 0), split by frame phase.
/// </summary>
internal static class TimeattackBenchmark
{
    public const int MeasuredFrames = 600;
    private const int WarmUpFrames = 120;
    private const int TurnFrames = 45;

    public static int Run()
    {
        var (ms, meter) = Measure();
        var perFrame = meter.Total / (double)MeasuredFrames;
        var map = DataMap.CurrentMap;
        var mode = TimeattackManager.Instance;
        Console.WriteLine($"timeattack: stage {map.CurrentStage.index}, {mode?.boxCount} boxes left, state {mode?.ingameState}");
        Console.WriteLine($"  logic: {ms:F3} ms/frame, {perFrame:F1} bytes/frame");
        meter.Print(MeasuredFrames, Console.Out);
        return ms <= 2.0 && perFrame == 0 ? 0 : 1;
    }

    /// <summary>Plays the stage and returns the time per frame and the meter of the measured frames.</summary>
    public static (double Milliseconds, PhaseMeter Meter) Measure()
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
            world.RunFrame(LogicClock.FrameSeconds);
        }

        return (meter.Run(Step, WarmUpFrames, MeasuredFrames), meter);
    }
}
