using System.Diagnostics;

namespace Bench.Physics;

/// <summary>
/// Times one physics step of 500 resting boxes through the engine and in bare Aether.Physics2D, in the same run,
/// and reports the engine's allocations per step. Target: engine/bare at most 1.15, no allocation.
/// </summary>
internal static class PhysicsStepBenchmark
{
    private const int StepsPerSample = 500;
    private const int Samples = 15;

    public static void Run()
    {
        var engine = new EnginePhysicsWorld();
        var bare = new BareAetherWorld();
        for (var i = 0; i < RestingArena.SettleSteps; i++)
        {
            engine.Step();
            bare.Step();
        }
        var (engineSeconds, bareSeconds) = MedianStepSeconds(engine.Step, bare.Step);
        var allocated = AllocatedBytesPerStep(engine.Step);
        Console.WriteLine($"physics: {RestingArena.BoxCount} resting boxes, one step");
        Console.WriteLine($"  engine {engineSeconds * 1e6:F1} us");
        Console.WriteLine($"  bare   {bareSeconds * 1e6:F1} us");
        Console.WriteLine($"  ratio  {engineSeconds / bareSeconds:F3} (target <= 1.15)");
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

    /// <summary>Samples the two worlds in turn, so drift in the machine's speed falls on both alike.</summary>
    private static (double Engine, double Bare) MedianStepSeconds(Action engineStep, Action bareStep)
    {
        var engine = new double[Samples];
        var bare = new double[Samples];
        for (var s = 0; s < Samples; s++)
        {
            engine[s] = SampleStepSeconds(engineStep);
            bare[s] = SampleStepSeconds(bareStep);
        }
        Array.Sort(engine);
        Array.Sort(bare);
        return (engine[Samples / 2], bare[Samples / 2]);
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
