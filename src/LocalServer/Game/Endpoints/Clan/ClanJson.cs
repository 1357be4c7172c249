/*
 * Turns stored clan rows into the JSON objects the clan screens return. Clan nests one Member
 * object per member and is shared by the caller's own clan view and the list of open clans, while
 * Chat writes single chat lines. The caller passes the time in, so all members of one reply are
 * judged online against the same moment.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>Writes clans, members and chat lines in the client's record names and JSON types.</summary>
public static class ClanJson
{
    /// <summary>
    /// Rank and rank rate are always -1 here. The contribution level is a whole division, so 39
    /// points give 3, and a clan at raid level 4 shows 5,000,000 as its next threshold.
    /// </summary>
    public static JsonObject Clan(ClanRow clan, IEnumerable<ClanMemberRow> members, DateTimeOffset now) => new()
    {
        ["clan_id"] = clan.ClanId,
        ["name"] = clan.Name,
        ["message"] = clan.Message,
        ["mark_index"] = clan.MarkIndex,
        ["min_level"] = clan.MinLevel,
        ["member_max_count"] = clan.MemberMaxCount,
        ["dia"] = clan.Dia,
        ["rank"] = -1,
        ["rank_rate"] = -1f,
        ["prev_raid_level"] = clan.PrevRaidLevel,
        ["clan_current_raid_level"] = clan.RaidLevel,
        ["clan_contribute_level"] = clan.ContributePoints / ClanRules.PointsPerLevel,
        ["current_raid_damage"] = clan.RaidDamage,
        ["clan_raid_next_hp"] = (long)NextRaidHp(clan.RaidLevel),
        ["members"] = new JsonArray([.. members.Select(member => Member(clan.ClanId, member, now))]),
    };

    /// <summary>
    /// Ids are stored as 64-bit numbers but sent as 32-bit ones; checked makes an id beyond that
    /// range throw instead of wrapping into another id.
    /// </summary>
    public static JsonObject Chat(ClanChatRow chat) => new()
    {
        ["chat_id"] = checked((int)chat.ChatId),
        ["mb_no"] = checked((int)chat.MemberNo),
        ["nickname"] = chat.Nickname,
        ["message"] = chat.Message,
        ["damage"] = chat.Damage,
        ["donate_cash"] = chat.DonateCash,
    };

    /// <summary>The damage that takes the clan from this raid level to the next; whole, and within 64 bits at any raid level.</summary>
    public static BigInteger NextRaidHp(int raidLevel) => new BigInteger(ClanRules.RaidHpPerLevel) * (raidLevel + 1);

    private static JsonObject Member(int clanId, ClanMemberRow member, DateTimeOffset now) => new()
    {
        ["clan_id"] = clanId,
        ["mb_no"] = checked((int)member.MemberNo),
        ["level"] = member.Level,
        ["nickname"] = member.Nickname,
        ["clan_position"] = member.Position,
        ["clan_damage"] = member.Damage,
        ["clan_contribute_level"] = member.ContributePoints / ClanRules.PointsPerLevel,
        ["is_online"] = IsOnline(member.LastPlayAt, now),
    };

    /// <summary>
    /// A time that does not parse counts as offline. A time without an offset is read as UTC, not
    /// as the server's local time; 300 seconds ago is still online, 301 is not.
    /// </summary>
    private static bool IsOnline(string lastPlayAt, DateTimeOffset now) =>
        DateTimeOffset.TryParseExact(lastPlayAt, MemberStore.PlayTimeFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal, out var seen)
        && (now - seen).TotalSeconds <= ClanRules.OnlineSeconds;
}
