using Microsoft.Data.Sqlite;

namespace LocalServer.Storage.Ranking;

/// <summary>The ranking lists of one server, best first, inside one transaction.</summary>
public sealed class RankingQueries(SqliteTransaction transaction)
{
    /// <summary>The personal page is the top 100; the clan page shows as many.</summary>
    public const int ListLength = 100;

    /// <summary>
    /// By challenge best level, as the client groups equal levels under one rank; the story score, then the
    /// earlier member, orders a group. The clan's mark is the clan's own, not the member's copy of it.
    /// </summary>
    public List<RankedMember> TopMembers(string serverId) =>
        SqlCommands.Query(transaction, $"""
            SELECT m.mb_no, m.nickname, m.challenge_best_level, coalesce(c.mark_index, 0), m."level", coalesce(c.clan_id, -1)
            FROM {MemberTable.Name} m LEFT JOIN clans c ON c.clan_id = m.clan_id
            WHERE m.server_id = $server
            ORDER BY m.challenge_best_level DESC, CAST(m."score" AS INTEGER) DESC, m.mb_no
            LIMIT $limit
            """, reader => new RankedMember(reader.GetInt64(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt32(3),
                reader.GetInt32(4), reader.GetInt32(5)), ("$server", serverId), ("$limit", ListLength));

    /// <summary>
    /// Clans with a member on this server, by the level the clan row shows (contribution levels plus the raid
    /// levels of this and the last period), then by the raid damage, a whole number kept as decimal text.
    /// </summary>
    public List<int> TopClanIds(string serverId, int pointsPerLevel) =>
        SqlCommands.Query(transaction, $"""
            SELECT c.clan_id FROM clans c
            WHERE EXISTS (SELECT 1 FROM {MemberTable.Name} m WHERE m.clan_id = c.clan_id AND m.server_id = $server)
            ORDER BY c.contribute_points / $points + c.raid_level + c.prev_raid_level DESC,
                     length(c.raid_damage) DESC, c.raid_damage DESC, c.clan_id
            LIMIT $limit
            """, reader => reader.GetInt32(0), ("$server", serverId), ("$points", pointsPerLevel), ("$limit", ListLength));

    /// <summary>The member's place by story score among the members of its server: 1 plus the number ahead.</summary>
    public int StoryPlace(string serverId, long memberNo, int storyScore) =>
        Place("CAST(\"score\" AS INTEGER)", serverId, memberNo, storyScore);

    /// <summary>The member's place by challenge best level among the members of its server: 1 plus the number ahead.</summary>
    public int ChallengePlace(string serverId, long memberNo, int bestLevel) =>
        Place("\"challenge_best_level\"", serverId, memberNo, bestLevel);

    // The column is one of the two fixed expressions above, never a request's text.
    private int Place(string column, string serverId, long memberNo, int value) =>
        1 + (int)SqlCommands.Scalar(transaction,
            $"SELECT count(*) FROM {MemberTable.Name} WHERE server_id = $server AND mb_no <> $no AND {column} > $value",
            ("$server", serverId), ("$no", memberNo), ("$value", value));
}
