using System.Globalization;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Progress;

/// <summary>The six box slots; each has an opening deadline stored as "box_start_at_" plus the slot.</summary>
public static class BoxSlots
{
    public const int Count = 6;

    /// <summary>-1 is a box outside the slots (bought or rewarded), which has no deadline.</summary>
    public const int Outside = -1;

    public static string DeadlineField(int slot) => $"box_start_at_{Checked(slot)}";

    /// <summary>The box kind and challenge level stored in a slot ("kind,level" per line), or none for an empty slot.</summary>
    public static (int Kind, int Level)? Stored(string slots, int slot)
    {
        var lines = slots.Split('\n');
        var cells = Checked(slot) < lines.Length ? lines[slot].Split(',') : [];
        return cells.Length >= 2 && int.TryParse(cells[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var kind)
               && int.TryParse(cells[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level) && kind >= 0
            ? (kind, level)
            : null;
    }

    public static int Checked(int slot) => slot is >= 0 and < Count
        ? slot
        : throw new FormRejectedException(ResultCodes.Malformed, "no such box slot");
}
