/*
 * Turns a list of skill row numbers into the three stored skill fields, checking the list first
 * and then writing levels by row and slots by position.
 */
using System.Globalization;

namespace LocalServer.Game.Endpoints;

/// <summary>The skill fields of a new member who starts with a deck: those rows learned, in deck 0, all slots open.</summary>
public static class StarterDeck
{
    public const int SlotCount = 5;

    public static IReadOnlyDictionary<string, object> Fields(IReadOnlyList<int> rows)
    {
        // Distinctness matters because a repeated row would fill two slots with one skill.
        if (rows.Count > SlotCount || rows.Any(r => r < 0) || rows.Distinct().Count() != rows.Count)
            throw new ArgumentException($"A starter deck holds up to {SlotCount} distinct skill rows, not [{string.Join(", ", rows)}].", nameof(rows));
        if (rows.Count == 0) return new Dictionary<string, object>();
        // Rows 2,0 give levels "0,-1,0" (row 1 unlearned) and slots "2,0,-1,-1,-1"; the slots keep
        // the given order.
        var levels = Enumerable.Repeat(-1, rows.Max() + 1).ToArray();
        foreach (var row in rows) levels[row] = 0;
        var slots = rows.Concat(Enumerable.Repeat(-1, SlotCount - rows.Count));
        return new Dictionary<string, object>
        {
            ["skill_level_array"] = Join(levels),
            ["skill_unlock_level"] = SlotCount,
            ["skill_used_array"] = Join(slots),
        };
    }

    private static string Join(IEnumerable<int> values) => string.Join(",", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
