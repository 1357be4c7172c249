using System.Globalization;

namespace Bench.Probes;

/// <summary>
/// The one line per figure that has a target, read by scripts: <c>NAME: FIGURE UNIT (target TARGET) ok</c> or
/// <c>... MISS</c>. A figure at or under its target passes.
/// </summary>
internal static class Verdict
{
    public static bool AtMost(string name, double figure, string unit, double target, string format = "F2")
    {
        var ok = figure <= target;
        var shown = figure.ToString(format, CultureInfo.InvariantCulture);
        var limit = target.ToString(format, CultureInfo.InvariantCulture);
        Console.WriteLine($"{name}: {shown} {unit} (target {limit}) {(ok ? "ok" : "MISS")}");
        return ok;
    }
}
