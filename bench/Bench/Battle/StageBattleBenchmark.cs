using System.Numerics;
using Bench.Frame;
using Bench.Probes;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Battle;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Modes;
using Game.Battle.Pools;
using Game.Battle.Receivers;
using Game.Battle.Targets;

namespace Bench.Battle;

/// <summary>
/// The heavy battle frame on the real stage: the time-attack scene (hero, camera, walls, UI, draw list) with 100,
/// 300 or 1,000 of its solid boxes dropped into the arena, two of them hit a frame through the hit rule, and fragment
/// bursts keeping 200 fragments and 100 damage numbers alive. Each size runs in a fresh process; figures are the
/// logic time of a whole frame and the bytes it allocates once warm. Targets: 1.5 ms at 300 boxes, 5 ms at 1,000
/// (no worse than linear growth), 0 bytes.
/// </summary>
internal static class StageBattleBenchmark
{
    public const string PartName = "battle-size";
    private const int WarmUpFrames = 600, MeasuredFrames = 600;
    private const int HitsPerFrame = 2, BurstsPerFrame = 2;
    private static readonly PoolRings Rings = new(Fragments: 200, Numbers: 100);
    private static readonly (int Boxes, double TargetMs)[] Sizes = [(100, double.NaN), (300, 1.5), (1000, 5.0)];

    public static int Run()
    {
        Console.WriteLine("battle: the time-attack stage, whole logic frame, each size in a fresh process");
        var figures = Sizes.Select(size => FreshProcess.Figures(PartName, size.Boxes.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToArray();
        for (var i = 0; i < Sizes.Length; i++)
        {
            Console.WriteLine($"  {Sizes[i].Boxes,5} boxes: {figures[i][0]:F3} ms/frame, {figures[i][1]:F1} bytes/frame, {figures[i][2]} fragments and {figures[i][3]} numbers shown");
        }
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (!double.IsNaN(Sizes[i].TargetMs)) Verdict.AtMost($"battle {Sizes[i].Boxes} boxes", figures[i][0], "ms", Sizes[i].TargetMs, "F3");
        }
        var growth = figures[2][0] / figures[1][0];
        Verdict.AtMost("battle growth 300 to 1000 boxes", growth, "x", 1000.0 / 300.0);
        for (var i = 0; i < Sizes.Length; i++) Verdict.AtMost($"battle {Sizes[i].Boxes} boxes allocation", figures[i][1], "B/frame", 0, "F1");
        return 0;
    }

    /// <summary>One size, in this process: prints milliseconds and bytes per frame, fragments and numbers shown.</summary>
    public static int RunPart(int boxes)
    {
        var (host, meter) = BattleRig.MeteredHost();
        var world = host.World;
        OfflineStage.Start(world, pressStart: false);
        // The ready screen drops the stage's own boxes; they go back, and the pools are made again with the rings.
        host.RunFrames(120);
        var pools = BattleRig.RebuildPools(host, Rings);
        var receivers = BattleRig.DropBoxGrid(pools, TimeattackManager.Instance!, boxes);
        var fist = world.CreateObject("fist").AddComponent<Attack>();
        BattleRig.MarkFrameEnd(world, meter);
        var frame = 0;
        void Step()
        {
            meter.Mark("between frames");
            for (var i = 0; i < HitsPerFrame; i++)
            {
                receivers[(frame * HitsPerFrame + i) % receivers.Length].Receiver.GetDamage(fist);
            }
            meter.Mark("hits");
            for (var i = 0; i < BurstsPerFrame; i++) receivers[(frame * BurstsPerFrame + i + 7) % receivers.Length].Sparks.gen();
            meter.Mark("fragment bursts");
            world.RunFrame(LogicClock.FrameSeconds);
            frame++;
        }
        var ms = meter.Run(Step, WarmUpFrames, MeasuredFrames);
        meter.Print(MeasuredFrames, Console.Out);
        FreshProcess.Report(ms, meter.Total / (double)MeasuredFrames, BattleRig.Shown<Fragment>(world), BattleRig.Shown<DamageNumber>(world));
        return 0;
    }
}
