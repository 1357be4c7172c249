using System.Diagnostics;
using Bench.Probes;

namespace Bench.Physics;

/// <summary>
/// One physics step through the engine against bare Aether.Physics2D with the same settings, at 100 to 1,000 boxes:
/// falling (fresh worlds, the first two seconds: the drop and the landing) and resting (a settled pile). Figures are
/// medians of paired, interleaved samples in one run. Targets: engine/bare at most 1.10 at every size, and no bytes
/// allocated per resting step.
/// </summary>
internal static class PhysicsStepBenchmark
{
    private const double TargetRatio = 1.10;
    private const int FallingSteps = 100;
    private const int FallingSamples = 15;
    private const int SettleSteps = 1500;
    private const int RestingSteps = 100;
    private const int RestingSamples = 41;
    private static readonly int[] Sizes = [100, 300, 500, 1000];

    public static int Run()
    {
        var verdicts = new List<(string Name, double Ratio)>();
        Console.WriteLine("physics: microseconds per step, medians of paired samples (engine, bare, engine/bare)");
        foreach (var boxes in Sizes)
        {
            var falling = Falling(boxes);
            Print($"{boxes} falling", falling);
            verdicts.Add(($"physics {boxes} falling", falling.RatioMedian));
            var (resting, awake) = Resting(boxes);
            Print($"{boxes} resting ({awake} awake)", resting);
            verdicts.Add(($"physics {boxes} resting", resting.RatioMedian));
        }
        var allocated = EngineBytesPerStep();
        foreach (var (name, ratio) in verdicts) Verdict.AtMost(name, ratio, "x", TargetRatio);
        Verdict.AtMost("physics resting allocation", allocated, "B/step", 0, "F1");
        return 0;
    }

    /// <summary>The engine's bytes per step of a settled 500-box pile, in this fresh process.</summary>
    public static double EngineBytesPerStep()
    {
        var engine = new EnginePhysicsWorld(500);
        for (var i = 0; i < SettleSteps; i++) engine.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < RestingSteps; i++) engine.Step();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)RestingSteps;
    }

    private static PairedSamples Falling(int boxes)
    {
        var samples = new PairedSamples();
        // One uncounted pair warms the code up.
        for (var s = 0; s <= FallingSamples; s++)
        {
            var engine = new EnginePhysicsWorld(boxes);
            var bare = new BareAetherWorld(boxes);
            GC.Collect();
            var pair = new PairedSamples();
            pair.Sample(() => SecondsPerStep(engine.Step, FallingSteps), () => SecondsPerStep(bare.Step, FallingSteps));
            if (s > 0) samples.Add(pair.FirstMedian, pair.SecondMedian);
        }
        return samples;
    }

    private static (PairedSamples Samples, int Awake) Resting(int boxes)
    {
        var engine = new EnginePhysicsWorld(boxes);
        var bare = new BareAetherWorld(boxes);
        for (var i = 0; i < SettleSteps; i++)
        {
            engine.Step();
            bare.Step();
        }
        GC.Collect();
        var samples = new PairedSamples();
        for (var s = 0; s < RestingSamples; s++)
        {
            samples.Sample(() => SecondsPerStep(engine.Step, RestingSteps), () => SecondsPerStep(bare.Step, RestingSteps));
        }
        return (samples, bare.AwakeBodies());
    }

    private static double SecondsPerStep(Action step, int steps)
    {
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++) step();
        return Stopwatch.GetElapsedTime(started).TotalSeconds / steps;
    }

    private static void Print(string scenario, PairedSamples samples) =>
        Console.WriteLine($"  {scenario,-24} {samples.FirstMedian * 1e6,8:F1} {samples.SecondMedian * 1e6,8:F1} {samples.RatioMedian,6:F3}");
}
