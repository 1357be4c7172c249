namespace Bench.Probes;

/// <summary>
/// The allocation regression guard: runs each steady-state scenario in a fresh process of its own (so none is
/// flattered by what another left grown) and gives a verdict on its bytes after warm-up. Bytes only, no timing,
/// so it gives the same answer on a slow machine.
/// </summary>
internal static class AllocationGuard
{
    public const string PartName = "alloc-part";

    private static readonly Dictionary<string, Func<double>> Scenarios = new(StringComparer.Ordinal)
    {
        ["drawlist"] = Rendering.DrawListBenchmark.WholeFrameBytes,
        ["physics"] = Physics.PhysicsStepBenchmark.EngineBytesPerStep,
        ["frame"] = () => Frame.FrameProbeBenchmark.Measure().Meter.Total / (double)Frame.FrameProbeBenchmark.MeasuredFrames,
        ["timeattack"] = () => Battle.TimeattackBenchmark.Measure().Meter.Total / (double)Battle.TimeattackBenchmark.MeasuredFrames,
        ["timeattack-skills"] = () =>
            Battle.TimeattackBenchmark.Measure(Battle.TimeattackBenchmark.SkillDeck, out _).Meter.Total / (double)Battle.TimeattackBenchmark.MeasuredFrames,
    };

    private static readonly (string Name, string Unit, Func<double> Bytes)[] Checks =
    [
        ("battle 300 boxes", "B/frame", () => FreshProcess.Figures(Battle.StageBattleBenchmark.PartName, "300")[1]),
        ("drawlist", "B/frame", () => FreshProcess.Figures(PartName, "drawlist")[0]),
        ("physics resting", "B/step", () => FreshProcess.Figures(PartName, "physics")[0]),
        ("engine frame", "B/frame", () => FreshProcess.Figures(PartName, "frame")[0]),
        ("timeattack stage", "B/frame", () => FreshProcess.Figures(PartName, "timeattack")[0]),
        ("timeattack stage with skills", "B/frame", () => FreshProcess.Figures(PartName, "timeattack-skills")[0]),
    ];

    public static int Run()
    {
        var results = Checks.Select(check => (check.Name, check.Unit, Bytes: check.Bytes())).ToArray();
        foreach (var (name, unit, bytes) in results) Verdict.AtMost($"alloc {name}", bytes, unit, 0, "F1");
        return 0;
    }

    /// <summary>One scenario, in this process.</summary>
    public static int RunPart(string scenario)
    {
        FreshProcess.Report(Scenarios[scenario]());
        return 0;
    }
}
