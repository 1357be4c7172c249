/*
 * Splits a running process's resident memory by reading Linux's /proc files. Of takes the total
 * from the status file, then walks smaps once: a mapping's header line selects a group through
 * GroupOf, and the Rss line below it is added to that group. The total and the groups come from
 * separate reads of a live process, so they need not add up exactly.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Bench.Memory;

/// <summary>
/// A process's resident memory read from the kernel's account of its mappings, summed into the groups that say where
/// it goes: the graphics driver, the .NET runtime and assemblies, the local server's assemblies, the JIT's code pages,
/// the native heap, and anonymous memory (the managed heap with large native blocks such as font atlases).
/// </summary>
internal sealed partial class MappedMemory
{
    /// <summary>
    /// Every name GroupOf can return must be listed here, since these are the only keys the sums
    /// have; callers also print the groups in this order.
    /// </summary>
    public static readonly string[] Groups =
        ["graphics driver", "runtime and assemblies", "server assemblies", "jit code pages", "native heap", "anonymous", "other files"];

    /// <summary>
    /// Starting each group at zero lets Of add without a check, and lets a group with no mappings
    /// read as 0. An unknown name throws.
    /// </summary>
    private readonly Dictionary<string, long> _kilobytes = Groups.ToDictionary(g => g, _ => 0L);

    public long TotalKilobytes { get; private init; }

    public long this[string group] => _kilobytes[group];

    public static MappedMemory Of(int processId)
    {
        var memory = new MappedMemory
        {
            TotalKilobytes = ReadStatus(processId, "VmRSS"),
        };
        var group = "other files";
        foreach (var line in File.ReadLines($"/proc/{processId}/smaps"))
        {
            var mapping = MappingLine().Match(line);
            if (mapping.Success)
            {
                // Holds until the next header, because the size lines that follow do not repeat
                // the mapping's name.
                group = GroupOf(mapping.Groups["name"].Value.Trim());
                continue;
            }
            if (line.StartsWith("Rss:", StringComparison.Ordinal)) memory._kilobytes[group] += Kilobytes(line);
        }
        return memory;
    }

    /// <summary>
    /// The first match wins, so the order of the tests matters. "[heap]" must come before the
    /// general bracket test, and the server's assemblies before the ".dll" test: LocalServer.dll
    /// would otherwise count as runtime. Other bracketed names, such as "[stack]", count as
    /// anonymous.
    /// </summary>
    private static string GroupOf(string name)
    {
        var file = Path.GetFileName(name);
        if (name.Length == 0) return "anonymous";
        if (name == "[heap]") return "native heap";
        if (name.Contains("doublemapper", StringComparison.Ordinal)) return "jit code pages";
        if (file.StartsWith("libLLVM", StringComparison.Ordinal) || file.Contains("_dri", StringComparison.Ordinal)
            || file.StartsWith("libgallium", StringComparison.Ordinal) || file.StartsWith("libGL", StringComparison.Ordinal)
            || file.StartsWith("libglapi", StringComparison.Ordinal)) return "graphics driver";
        if (file.StartsWith("Microsoft.AspNetCore", StringComparison.Ordinal) || file.StartsWith("Microsoft.Data.Sqlite", StringComparison.Ordinal)
            || file.StartsWith("SQLitePCL", StringComparison.Ordinal) || file.StartsWith("libe_sqlite3", StringComparison.Ordinal)
            || file.StartsWith("LocalServer", StringComparison.Ordinal) || file.StartsWith("Microsoft.Extensions", StringComparison.Ordinal)) return "server assemblies";
        if (file.EndsWith(".dll", StringComparison.Ordinal) || file.StartsWith("libcoreclr", StringComparison.Ordinal)
            || file.StartsWith("libclrjit", StringComparison.Ordinal) || file.StartsWith("libSystem.", StringComparison.Ordinal)
            || file.StartsWith("libhostfxr", StringComparison.Ordinal) || file.StartsWith("libhostpolicy", StringComparison.Ordinal)
            || file.StartsWith("libicu", StringComparison.Ordinal)) return "runtime and assemblies";
        return name.StartsWith('[') ? "anonymous" : "other files";
    }

    private static long ReadStatus(int processId, string field)
    {
        foreach (var line in File.ReadLines($"/proc/{processId}/status"))
        {
            if (line.StartsWith(field + ":", StringComparison.Ordinal)) return Kilobytes(line);
        }
        // A status file without the field gives 0, while a process that no longer exists makes the
        // read throw.
        return 0;
    }

    /// <summary>
    /// Takes the second word: "Rss:    132 kB" splits into "Rss:", "132" and "kB", giving 132.
    /// </summary>
    private static long Kilobytes(string line) =>
        long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    /// <summary>
    /// Only headers open with a hexadecimal address range; a line such as "Rss: 132 kB" fails at
    /// once. The name is whatever follows the fifth column, padding included, hence the trim in Of,
    /// and is empty for an unnamed mapping.
    /// </summary>
    [GeneratedRegex(@"^[0-9a-f]+-[0-9a-f]+ \S+ \S+ \S+ \S+ ?(?<name>.*)$")]
    private static partial Regex MappingLine();
}
