using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Battle.Modes;
using Game.Data;

namespace Bench.Battle;

/// <summary>
/// The hero punching and walking through the time-attack stage with the most boxes, for ten seconds of play:
/// logic time per frame (target 2 ms) and bytes allocated per frame once warm (target 0).
/// </summary>
internal static class TimeattackBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const int TurnFrames = 45;

    public static int Run()
    {
        var host = new HeadlessHost();
        var world = host.World;
        RenderingSetup.Install(world);
        world.Services.Set<ITextMeasurer>(new ApproximateTextMeasurer());
        OfflineStage.Start(world);
        var map = DataMap.CurrentMap;
        map.CurrentStageIndex = map.stages.IndexOf(map.stages.MaxBy(s => s.boxNum.Sum())!);
        world.Scenes.Load(Game.Boot.SceneNames.Timeattack);
        host.RunFrames(1);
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

        for (var i = 0; i < WarmUpFrames; i++) Step();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredFrames; i++) Step();
        var elapsed = Stopwatch.GetElapsedTime(started);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var mode = TimeattackManager.Instance;
        Console.WriteLine($"timeattack: stage {map.CurrentStage.index}, {mode?.boxCount} boxes left, state {mode?.ingameState}");
        Console.WriteLine($"  logic: {elapsed.TotalMilliseconds / MeasuredFrames:F3} ms/frame, {(double)bytes / MeasuredFrames:F1} bytes/frame");
        return 0;
    }
}
