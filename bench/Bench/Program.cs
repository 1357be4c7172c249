using System.Globalization;

namespace Bench;

/// <summary>
/// Runs one benchmark by name: <c>dotnet run -c Release --project bench/Bench -- NAME</c>. Each ends with one verdict
/// line per figure that has a target and exits 0 when it ran, whatever its verdicts.
/// </summary>
internal static class Program
{
    private static readonly Dictionary<string, Func<int>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["drawlist"] = Rendering.DrawListBenchmark.Run,
        ["battle"] = Battle.StageBattleBenchmark.Run,
        ["skill-objects"] = Battle.SkillObjectBattleBenchmark.Run,
        ["challenge"] = Battle.ChallengeBattleBenchmark.Run,
        ["autoplay"] = Battle.AutoPlayBenchmark.Run,
        ["desktop"] = Desktop.SpriteBench.Run,
        ["timeattack"] = () => Battle.TimeattackBenchmark.Run([]),
        ["timeattack-skills"] = () => Battle.TimeattackBenchmark.Run(Battle.TimeattackBenchmark.SkillDeck),
        ["physics"] = Physics.PhysicsStepBenchmark.Run,
        ["boot"] = Boot.StartToLobbyBenchmark.Run,
        ["frame"] = Frame.FrameProbeBenchmark.Run,
        ["alloc"] = Probes.AllocationGuard.Run,
        ["memory"] = Memory.ResidentMemoryBenchmark.Run,
        ["ranking"] = Server.RankingBenchmark.Run,
    };

    // Parts a benchmark runs in fresh processes of its own.
    private static readonly Dictionary<string, Func<string, int>> Parts = new(StringComparer.Ordinal)
    {
        [Battle.StageBattleBenchmark.PartName] = size => Battle.StageBattleBenchmark.RunPart(int.Parse(size, CultureInfo.InvariantCulture)),
        [Battle.SkillObjectBattleBenchmark.PartName] = size => Battle.SkillObjectBattleBenchmark.RunPart(int.Parse(size, CultureInfo.InvariantCulture)),
        [Probes.AllocationGuard.PartName] = Probes.AllocationGuard.RunPart,
        [Battle.ChallengeBattleBenchmark.PartName] = level => Battle.ChallengeBattleBenchmark.RunPart(int.Parse(level, CultureInfo.InvariantCulture)),
    };

    private static int Main(string[] args)
    {
        if (args.Length == 1 && Benchmarks.TryGetValue(args[0], out var run)) return run();
        if (args.Length == 2 && Parts.TryGetValue(args[0], out var part)) return part(args[1]);
        Console.Error.WriteLine($"Usage: Bench <{string.Join("|", Benchmarks.Keys)}>");
        return 2;
    }
}
