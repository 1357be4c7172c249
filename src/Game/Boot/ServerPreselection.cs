namespace Game.Boot;

/// <summary>
/// Which server the title preselects: of those that know this device, the one played last (the earlier on equal
/// times); with none, the second of the list. Last-play times are fixed-width texts, so they order as text.
/// </summary>
public static class ServerPreselection
{
    public static SimpleUserData? Best(IEnumerable<SimpleUserData> probes)
    {
        SimpleUserData? best = null;
        foreach (var probe in probes)
        {
            if (!probe.HasAccount) continue;
            if (best is null || string.CompareOrdinal(probe.last_play_at, best.last_play_at) > 0) best = probe;
        }
        return best;
    }

    /// <summary>The preselected position, clamped to the list; -1 for an empty list.</summary>
    public static int Index(SimpleUserData? best, int serverCount) =>
        serverCount == 0 ? -1 : Math.Clamp(best?.serverIndex ?? 1, 0, serverCount - 1);
}
