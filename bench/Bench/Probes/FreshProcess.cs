using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Bench.Probes;

/// <summary>
/// Runs a part of a benchmark in a process of its own, so what one part leaves behind (grown arrays, warm caches,
/// class-wide state) cannot flatter or spoil the next. The part prints its figures on a line starting with
/// <see cref="FigurePrefix"/>, space separated; everything else it prints is passed through.
/// </summary>
internal static class FreshProcess
{
    public const string FigurePrefix = "figures ";

    public static double[] Figures(params string[] args)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        var program = Environment.ProcessPath ?? throw new InvalidOperationException("No program path.");
        start.FileName = program;
        // Run through the dotnet host: name the assembly first.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("Could not start the benchmark part.");
        double[]? figures = null;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(FigurePrefix, StringComparison.Ordinal)) figures = Parse(line[FigurePrefix.Length..]);
            else Console.WriteLine(line);
        }
        child.WaitForExit();
        return figures ?? throw new InvalidOperationException($"The part '{string.Join(' ', args)}' printed no figures (exit {child.ExitCode}).");
    }

    /// <summary>Called in the part's process.</summary>
    public static void Report(params double[] figures) =>
        Console.WriteLine(FigurePrefix + string.Join(' ', figures.Select(f => f.ToString("R", CultureInfo.InvariantCulture))));

    private static double[] Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray();
}
