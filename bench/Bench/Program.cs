using Bench.Physics;

namespace Bench;

/// <summary>Runs benchmarks by name: <c>dotnet run -c Release --project bench/Bench -- physics</c>.</summary>
internal static class Program
{
    private static readonly Dictionary<string, Action> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["physics"] = PhysicsStepBenchmark.Run,
    };

    private static int Main(string[] args)
    {
        if (args.Length == 0 || !args.All(Benchmarks.ContainsKey))
        {
            Console.Error.WriteLine($"Usage: Bench <name>... where a name is one of: {string.Join(", ", Benchmarks.Keys)}");
            return 2;
        }
        foreach (var name in args) Benchmarks[name]();
        return 0;
    }
}
