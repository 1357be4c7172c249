namespace Bench.Probes;

/// <summary>
/// The allocation regression guard: runs the steady-state scenarios once each and fails when any of them allocates
/// after warm-up. Bytes only, no timing, so it gives the same answer on a slow machine.
/// </summary>
internal static class AllocationGuard
{
    public static int Run()
    {
        var results = new (string Name, double Bytes)[]
        {
            ("battle hits per frame", Battle.HitArenaBenchmark.Measure().Meter.Total / (double)Battle.HitArenaBenchmark.MeasuredFrames),
            ("drawlist per frame", Rendering.DrawListBenchmark.WholeFrameBytes()),
            ("physics per step", Physics.PhysicsStepBenchmark.EngineBytesPerStep()),
            ("engine frame per frame", Frame.FrameProbeBenchmark.Measure().Meter.Total / (double)Frame.FrameProbeBenchmark.MeasuredFrames),
            ("timeattack stage per frame", Battle.TimeattackBenchmark.Measure().Meter.Total / (double)Battle.TimeattackBenchmark.MeasuredFrames),
        };
        var failed = false;
        foreach (var (name, bytes) in results)
        {
            Console.WriteLine($"alloc {name,-24} {bytes,10:F1} bytes {(bytes == 0 ? "ok" : "FAIL")}");
            failed |= bytes != 0;
        }
        return failed ? 1 : 0;
    }
}
