using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Progress;

/// <summary>The six box slots; each has an opening deadline stored as "box_start_at_" plus the slot.</summary>
public static class BoxSlots
{
    public const int Count = 6;

    /// <summary>-1 is a box outside the slots (bought or rewarded), which has no deadline.</summary>
    public const int Outside = -1;

    public static string DeadlineField(int slot) => $"box_start_at_{Checked(slot)}";

    public static int Checked(int slot) => slot is >= 0 and < Count
        ? slot
        : throw new FormRejectedException(ResultCodes.Malformed, "no such box slot");
}
