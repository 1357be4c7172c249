namespace LocalServer.Storage;

/// <summary>
/// Accepts each request count of a member once. Counts may arrive out of order or with gaps (some forms are built
/// outside the client's queue), so only repeats and counts older than the remembered window are refused.
/// </summary>
public sealed class ReplayGuard(MemberStore members, int window)
{
    public bool TryAccept(MemberRecord member, int updateCount)
    {
        var floor = (long)member.UpdateCount - window;
        if (updateCount <= floor)
        {
            return false;
        }
        var added = SqlCommands.Execute(members.Transaction,
            "INSERT OR IGNORE INTO seen_counts (mb_no, count) VALUES ($no, $count)",
            ("$no", member.MemberNo), ("$count", updateCount));
        if (added == 0)
        {
            return false;
        }
        SqlCommands.Execute(members.Transaction, "DELETE FROM seen_counts WHERE mb_no = $no AND count <= $floor",
            ("$no", member.MemberNo), ("$floor", Math.Max(member.UpdateCount, updateCount) - (long)window));
        return true;
    }
}
