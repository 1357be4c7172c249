namespace LocalServer.Storage.GamesService;

/// <summary>
/// A member's games-service account inside one transaction. The member is the one this device played last; the
/// leaderboards are the server's own rankings of that member's server.
/// </summary>
public sealed class GamesAccountStore(Microsoft.Data.Sqlite.SqliteTransaction transaction)
{
    public const string StoryBoard = "story";
    public const string ChallengeBoard = "challenge";
    public const int BoardLength = 10;

    /// <summary>The member this device played last, or null before its first member.</summary>
    public long? MemberOfDevice(string deviceId)
    {
        var found = SqlCommands.Query(transaction,
            $"SELECT mb_no FROM {MemberTable.Name} WHERE device_id = $device ORDER BY last_play_at DESC, mb_no DESC LIMIT 1",
            reader => reader.GetInt64(0), ("$device", deviceId));
        return found.Count == 0 ? null : found[0];
    }

    public bool IsSignedIn(long memberNo) =>
        SqlCommands.Scalar(transaction, "SELECT coalesce(max(signed_in), 0) FROM games_accounts WHERE mb_no = $no", ("$no", memberNo)) == 1;

    public void SetSignedIn(long memberNo, bool signedIn) =>
        SqlCommands.Execute(transaction,
            "INSERT INTO games_accounts (mb_no, signed_in) VALUES ($no, $in) ON CONFLICT (mb_no) DO UPDATE SET signed_in = $in",
            ("$no", memberNo), ("$in", signedIn ? 1 : 0));

    public List<string> Unlocked(long memberNo) =>
        SqlCommands.Query(transaction, "SELECT achievement_id FROM games_achievements WHERE mb_no = $no ORDER BY achievement_id",
            reader => reader.GetString(0), ("$no", memberNo));

    public void Unlock(long memberNo, string achievementId) =>
        SqlCommands.Execute(transaction, "INSERT OR IGNORE INTO games_achievements (mb_no, achievement_id) VALUES ($no, $id)",
            ("$no", memberNo), ("$id", achievementId));

    /// <summary>The top of a board on the member's server: (place, nickname, score), best first; unknown boards are empty.</summary>
    public List<(int Place, string Name, long Score)> Board(long memberNo, string board)
    {
        // The column is one of two fixed expressions, never the caller's text.
        var column = board switch
        {
            StoryBoard => "CAST(m.\"score\" AS INTEGER)",
            ChallengeBoard => "m.\"challenge_best_level\"",
            _ => null,
        };
        if (column is null) return [];
        var rows = SqlCommands.Query(transaction, $"""
            SELECT m.nickname, {column} FROM {MemberTable.Name} m
            WHERE m.server_id = (SELECT server_id FROM {MemberTable.Name} WHERE mb_no = $no)
            ORDER BY {column} DESC, m.mb_no LIMIT $limit
            """, reader => (reader.GetString(0), reader.GetInt64(1)), ("$no", memberNo), ("$limit", BoardLength));
        return [.. rows.Select((row, i) => (i + 1, row.Item1, row.Item2))];
    }
}
