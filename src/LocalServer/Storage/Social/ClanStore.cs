/*
 * Reads and writes the clan tables through SqlCommands, with each statement bound to the
 * transaction given to the constructor, so nothing lasts unless the owner of that transaction
 * commits it. Membership has no table here: a member belongs to the clan whose id stands in the
 * clan_id column of the member table, and the listing, counting and member queries read it there.
 * Figures kept per member sit in clan_stats, where a member may have no row yet, so the reads fill
 * in '0' and 0. Rows become records in ReadClan and ReadMember, which go by column position, so
 * select lists and readers must change together.
 */
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage.Social;

/// <summary>Clans, their chat, invitations and members' clan figures inside one transaction.</summary>
public sealed class ClanStore(SqliteTransaction transaction)
{
    /// <summary>
    /// The order is a contract with ReadClan, which reads these eleven columns as ordinals 0 to 10.
    /// A new column goes at the end here and gets the next ordinal there; one put in the middle
    /// would shift the figures after it into the wrong properties.
    /// </summary>
    private const string ClanColumns =
        "clan_id, name, message, mark_index, min_level, member_max_count, dia, raid_damage, raid_level, prev_raid_level, contribute_points";

    /// <summary>
    /// Null when no clan has the id; clan_id is the primary key, so there is at most one row.
    /// </summary>
    public ClanRow? Find(int clanId) =>
        SqlCommands.Query(transaction, $"SELECT {ClanColumns} FROM clans WHERE clan_id = $id", ReadClan, ("$id", clanId)).FirstOrDefault();

    /// <summary>
    /// The name column is declared COLLATE NOCASE, so ASCII case is ignored: with "Wolves" stored,
    /// "WOLVES" counts as taken. The UNIQUE constraint on the column compares the same way.
    /// </summary>
    public bool NameTaken(string name) =>
        SqlCommands.Scalar(transaction, "SELECT count(*) FROM clans WHERE name = $name", ("$name", name)) > 0;

    /// <summary>
    /// RETURNING hands the new id back as the statement's single value. Mark, diamonds, points and
    /// raid figures start from the table's defaults. A name already in use breaks the UNIQUE
    /// constraint and throws, so ask NameTaken first. No member is seated here: the clan counts as
    /// empty until a member record carries its id.
    /// </summary>
    public int Create(string name, string message, int minLevel, int memberMaxCount) =>
        (int)SqlCommands.Scalar(transaction,
            "INSERT INTO clans (name, message, min_level, member_max_count) VALUES ($name, $message, $min, $max) RETURNING clan_id",
            ("$name", name), ("$message", message), ("$min", minLevel), ("$max", memberMaxCount));

    /// <summary>
    /// Removes what is keyed by the clan. Member records and clan_stats are keyed by member and
    /// stay as they are.
    /// </summary>
    public void Delete(int clanId)
    {
        SqlCommands.Execute(transaction, "DELETE FROM clans WHERE clan_id = $id", ("$id", clanId));
        // The tables declare no foreign keys, so deleting the clan cascades to nothing; chat lines
        // and invitations need their own statements.
        SqlCommands.Execute(transaction, "DELETE FROM clan_chats WHERE clan_id = $id", ("$id", clanId));
        SqlCommands.Execute(transaction, "DELETE FROM clan_invites WHERE clan_id = $id", ("$id", clanId));
    }

    /// <summary>Clans with a free slot whose minimum level the given level meets, fullest first.</summary>
    public List<ClanRow> ListOpen(int level, int limit) =>
        SqlCommands.Query(transaction, $"""
            SELECT {ClanColumns} FROM clans c
            WHERE c.min_level <= $level
              AND (SELECT count(*) FROM {MemberTable.Name} m WHERE m.clan_id = c.clan_id) < c.member_max_count
            ORDER BY (SELECT count(*) FROM {MemberTable.Name} m WHERE m.clan_id = c.clan_id) DESC, c.clan_id
            LIMIT $limit
            """, ReadClan, ("$level", level), ("$limit", limit));

    /// <summary>
    /// Highest position first, equal positions by member number. An unknown clan gives an empty
    /// list.
    /// </summary>
    public List<ClanMemberRow> Members(int clanId) => MembersWhere("m.clan_id = $id", ("$id", clanId));

    /// <summary>The members of several clans in one query, by clan; each clan's in the order of <see cref="Members"/>.</summary>
    public ILookup<int, ClanMemberRow> MembersOf(IReadOnlyCollection<int> clanIds) =>
        SqlCommands.Query(transaction, $"""
            SELECT m.clan_id, m.mb_no, m.nickname, m.level, m.clan_position, m.last_play_at,
                   coalesce(s.damage, '0'), coalesce(s.contribute_points, 0)
            FROM {MemberTable.Name} m LEFT JOIN clan_stats s ON s.mb_no = m.mb_no
            WHERE m.clan_id IN (SELECT value FROM json_each($ids)) ORDER BY m.clan_id, m.clan_position DESC, m.mb_no
            """, reader => (ClanId: reader.GetInt32(0), Row: ReadMember(reader, 1)), ("$ids", IdList(clanIds)))
            .ToLookup(member => member.ClanId, member => member.Row);

    /// <summary>Several clans in one query, in no particular order.</summary>
    public List<ClanRow> FindMany(IReadOnlyCollection<int> clanIds) =>
        SqlCommands.Query(transaction, $"SELECT {ClanColumns} FROM clans WHERE clan_id IN (SELECT value FROM json_each($ids))", ReadClan,
            ("$ids", IdList(clanIds)));

    /// <summary>
    /// Counts member records, the same count that ListOpen holds against member_max_count.
    /// </summary>
    public int CountMembers(int clanId) =>
        (int)SqlCommands.Scalar(transaction, $"SELECT count(*) FROM {MemberTable.Name} WHERE clan_id = $id", ("$id", clanId));

    /// <summary>The newest lines after the cursor, oldest first.</summary>
    public List<ClanChatRow> ChatsAfter(int clanId, long afterChatId, int limit) =>
        SqlCommands.Query(transaction, """
            SELECT * FROM (
                SELECT chat_id, mb_no, nickname, message, damage, donate_cash FROM clan_chats
                WHERE clan_id = $id AND chat_id > $after ORDER BY chat_id DESC LIMIT $limit)
            ORDER BY chat_id
            """, reader => new ClanChatRow(reader.GetInt64(0), reader.GetInt64(1), reader.GetString(2), reader.GetString(3),
                reader.GetString(4), reader.GetInt32(5)), ("$id", clanId), ("$after", afterChatId), ("$limit", limit));

    /// <summary>
    /// The table assigns chat_id in rising order, which is what lets ChatsAfter use it as a cursor.
    /// The nickname is stored with the line, so reading chat needs no join and a line keeps the
    /// name it was written under.
    /// </summary>
    public void AddChat(int clanId, long memberNo, string nickname, string message, string damage, int donateCash) =>
        SqlCommands.Execute(transaction, """
            INSERT INTO clan_chats (clan_id, mb_no, nickname, message, damage, donate_cash)
            VALUES ($id, $no, $nick, $message, $damage, $cash)
            """, ("$id", clanId), ("$no", memberNo), ("$nick", nickname), ("$message", message), ("$damage", damage), ("$cash", donateCash));

    /// <summary>
    /// Overwrites both values, so a caller changing one must pass the current other. Members
    /// already in the clan are not checked against the new level; ListOpen uses it for later
    /// listings.
    /// </summary>
    public void SetSetting(int clanId, string message, int minLevel) =>
        SqlCommands.Execute(transaction, "UPDATE clans SET message = $message, min_level = $min WHERE clan_id = $id",
            ("$message", message), ("$min", minLevel), ("$id", clanId));

    /// <summary>Adds to the clan's diamonds, contribution points and member slots; deltas may be 0 or negative.</summary>
    public void Change(int clanId, int diaDelta = 0, int pointsDelta = 0, int slotDelta = 0) =>
        SqlCommands.Execute(transaction, """
            UPDATE clans SET dia = dia + $dia, contribute_points = contribute_points + $points, member_max_count = member_max_count + $slots
            WHERE clan_id = $id
            """, ("$dia", diaDelta), ("$points", pointsDelta), ("$slots", slotDelta), ("$id", clanId));

    /// <summary>Sets the clan's mark and the copy of it in each member's record.</summary>
    public void SetMark(int clanId, int markIndex)
    {
        // Both updates share the transaction, so the clan and the copies change together or not at
        // all.
        SqlCommands.Execute(transaction, "UPDATE clans SET mark_index = $mark WHERE clan_id = $id", ("$mark", markIndex), ("$id", clanId));
        // Reaches the members whose clan_id matches at this moment; someone who joins later does
        // not get the copy from here.
        SqlCommands.Execute(transaction, $"UPDATE {MemberTable.Name} SET clanMarkIndex = $mark WHERE clan_id = $id", ("$mark", markIndex), ("$id", clanId));
    }

    /// <summary>
    /// Stores absolute values, unlike Change, which adds. The damage is text because it may exceed
    /// SQLite's 64-bit integers, so a new total has to be worked out before the call.
    /// prev_raid_level is left alone.
    /// </summary>
    public void SetRaid(int clanId, string raidDamage, int raidLevel) =>
        SqlCommands.Execute(transaction, "UPDATE clans SET raid_damage = $damage, raid_level = $level WHERE clan_id = $id",
            ("$damage", raidDamage), ("$level", raidLevel), ("$id", clanId));

    /// <summary>
    /// The primary key is the pair of clan and member, so inviting twice leaves one row and a
    /// single TakeInvite uses it up. Invitations from different clans can stand side by side.
    /// </summary>
    public void Invite(int clanId, long memberNo) =>
        SqlCommands.Execute(transaction, "INSERT OR IGNORE INTO clan_invites (clan_id, mb_no) VALUES ($id, $no)", ("$id", clanId), ("$no", memberNo));

    /// <summary>Consumes an invitation; false when there was none.</summary>
    public bool TakeInvite(int clanId, long memberNo) =>
        SqlCommands.Execute(transaction, "DELETE FROM clan_invites WHERE clan_id = $id AND mb_no = $no", ("$id", clanId), ("$no", memberNo)) > 0;

    /// <summary>
    /// A member without a row gets the same figures as the column defaults; nothing is inserted by
    /// reading.
    /// </summary>
    public MemberClanStats Stats(long memberNo) =>
        SqlCommands.Query(transaction, "SELECT damage, contribute_points, next_raid_at FROM clan_stats WHERE mb_no = $no",
            reader => new MemberClanStats(reader.GetString(0), reader.GetInt32(1), reader.GetInt64(2)), ("$no", memberNo)).FirstOrDefault()
        ?? new MemberClanStats("0", 0, 0);

    /// <summary>
    /// Replaces all three figures at once, inserting the row on first use. To change one, start
    /// from Stats and carry the others over: a new member reads as ("0", 0, 0), and saving 5 points
    /// stores ("0", 5, 0).
    /// </summary>
    public void SetStats(long memberNo, MemberClanStats stats) =>
        SqlCommands.Execute(transaction, """
            INSERT INTO clan_stats (mb_no, damage, contribute_points, next_raid_at) VALUES ($no, $damage, $points, $next)
            ON CONFLICT (mb_no) DO UPDATE SET damage = $damage, contribute_points = $points, next_raid_at = $next
            """, ("$no", memberNo), ("$damage", stats.Damage), ("$points", stats.ContributePoints), ("$next", stats.NextRaidAtUnixSeconds));

    /// <summary>Marks the member's raid as under way (a second start replaces the first).</summary>
    public void OpenRaid(long memberNo, long startedAtUnixSeconds) =>
        SqlCommands.Execute(transaction, "INSERT OR REPLACE INTO clan_raids (mb_no, started_at) VALUES ($no, $at)",
            ("$no", memberNo), ("$at", startedAtUnixSeconds));

    /// <summary>Ends the member's raid under way; false when none was.</summary>
    public bool CloseRaid(long memberNo) =>
        SqlCommands.Execute(transaction, "DELETE FROM clan_raids WHERE mb_no = $no", ("$no", memberNo)) > 0;

    /// <summary>
    /// The condition becomes part of the SQL text, so it must be fixed text from this class, with
    /// values passed as parameters. The left join keeps members who have no clan_stats row; an
    /// inner join would drop them from the list.
    /// </summary>
    private List<ClanMemberRow> MembersWhere(string condition, params (string Name, object Value)[] parameters) =>
        SqlCommands.Query(transaction, $"""
            SELECT m.mb_no, m.nickname, m.level, m.clan_position, m.last_play_at,
                   coalesce(s.damage, '0'), coalesce(s.contribute_points, 0)
            FROM {MemberTable.Name} m LEFT JOIN clan_stats s ON s.mb_no = m.mb_no
            WHERE {condition} ORDER BY m.clan_position DESC, m.mb_no
            """, reader => ReadMember(reader, 0), parameters);

    /// <summary>
    /// The seven member columns must stand together in this order, starting at first. MembersWhere
    /// passes 0; MembersOf selects clan_id ahead of them and passes 1, so there the nickname comes
    /// from column 2 and the points from column 7.
    /// </summary>
    private static ClanMemberRow ReadMember(SqliteDataReader reader, int first) => new(reader.GetInt64(first), reader.GetString(first + 1),
        reader.GetInt32(first + 2), reader.GetInt32(first + 3), reader.GetString(first + 4), reader.GetString(first + 5), reader.GetInt32(first + 6));

    // A JSON array of whole numbers: one parameter, read back by json_each, never spliced into the query.
    private static string IdList(IReadOnlyCollection<int> ids) => "[" + string.Join(",", ids.Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture))) + "]";

    /// <summary>
    /// Ordinals follow ClanColumns. Column 7, the raid damage, is read as text, since it may not
    /// fit a number type.
    /// </summary>
    private static ClanRow ReadClan(SqliteDataReader reader) => new(
        reader.GetInt32(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3), reader.GetInt32(4), reader.GetInt32(5),
        reader.GetInt32(6), reader.GetString(7), reader.GetInt32(8), reader.GetInt32(9), reader.GetInt32(10));
}
