using System.Diagnostics;

namespace Bench.Physics;

/// <summary>
/// Times one physics step of 500 resting boxes through the engine and in bare Aether.Physics2D, in the same run,
/// and reports the engine's allocations per step. Target: engine/bare at most 1.15, no allocation.
/// </summary>
internal static class PhysicsStepBenchmark
{
    private const int StepsPerSample = 200;
    private const int Samples = 61;

    public static void Run()
    {
        var engine = new EnginePhysicsWorld();
        var bare = new BareAetherWorld();
        for (var i = 0; i < RestingArena.SettleSteps; i++)
        {
            engine.Step();
            bare.Step();
        }
        var (engineSeconds, bareSeconds, ratio) = MedianStepSeconds(engine.Step, bare.Step);
        var allocated = AllocatedBytesPerStep(engine.Step);
        Console.WriteLine($"physics: {RestingArena.BoxCount} resting boxes, one step");
        Console.WriteLine($"  engine {engineSeconds * 1e6:F1} us");
        Console.WriteLine($"  bare   {bareSeconds * 1e6:F1} us");
        Console.WriteLine($"  ratio  {ratio:F3} (target <= 1.15)");
        Console.WriteLine($"  engine allocations {allocated:F1} bytes per step");
    }

    /// <summary>The engine's bytes per step of a fresh arena, measured after as many steps as the timed run takes.</summary>
    public static double EngineBytesPerStep()
    {
        var engine = new EnginePhysicsWorld();
        // Contacts still come and go while the pile settles; the timed run's samples let it come to rest.
        for (var i = 0; i < RestingArena.SettleSteps + Samples * StepsPerSample; i++) engine.Step();
        return AllocatedBytesPerStep(engine.Step);
    }

    /// <summary>
    /// Samples the two worlds in adjacent pairs, alternating which goes first, so drift in the machine's speed falls on
    /// both alike; the ratio is the median of the pairs' ratios.
    /// </summary>
    private static (double Engine, double Bare, double Ratio) MedianStepSeconds(Action engineStep, Action bareStep)
    {
        var engine = new double[Samples];
        var bare = new double[Samples];
        var ratios = new double[Samples];
        for (var s = 0; s < Samples; s++)
        {
            if (s % 2 == 0)
            {
                engine[s] = SampleStepSeconds(engineStep);
                bare[s] = SampleStepSeconds(bareStep);
            }
            else
            {
                bare[s] = SampleStepSeconds(bareStep);
                engine[s] = SampleStepSeconds(engineStep);
            }
            ratios[s] = engine[s] / bare[s];
        }
        return (Median(engine), Median(bare), Median(ratios));
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }

    private static double SampleStepSeconds(Action step)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < StepsPerSample; i++) step();
        return clock.Elapsed.TotalSeconds / StepsPerSample;
    }

    private static double AllocatedBytesPerStep(Action step)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < StepsPerSample; i++) step();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)StepsPerSample;
    }
}
