namespace Bench;

/// <summary>Runs one benchmark by name: <c>dotnet run -c Release --project bench/Bench -- NAME</c>.</summary>
internal static class Program
{
    private static readonly Dictionary<string, Func<int>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["drawlist"] = Rendering.DrawListBenchmark.Run,
        ["battle"] = Battle.HitArenaBenchmark.Run,
        ["desktop"] = Desktop.SpriteBench.Run,
        ["timeattack"] = Battle.TimeattackBenchmark.Run,
        ["physics"] = () =>
        {
            Physics.PhysicsStepBenchmark.Run();
            return 0;
        },
        ["boot"] = Boot.StartToLobbyBenchmark.Run,
        ["frame"] = Frame.FrameProbeBenchmark.Run,
        ["alloc"] = Probes.AllocationGuard.Run,
    };

    private static int Main(string[] args)
    {
        if (args.Length == 1 && Benchmarks.TryGetValue(args[0], out var run)) return run();
        Console.Error.WriteLine($"Usage: Bench <{string.Join("|", Benchmarks.Keys)}>");
        return 2;
    }
}
