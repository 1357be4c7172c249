/*
 * Writes the JSON replies of the clan tests by joining strings, with defaults for whatever a test
 * does not care about. Member and Chat each make one object; callers join several with commas and
 * pass them to Clan, which puts them into its arrays. Nothing is escaped, so a quote or backslash
 * in an argument must already be valid JSON.
 */
namespace Game.Tests.Social.Clan;

/// <summary>Clan replies as the server writes them, with what a test varies.</summary>
internal static class ClanReplies
{
    public const int PlayerNo = 7;

    /// <summary>
    /// Without members the clan has four, the player as master and three others, with 100 + 300 + 0
    /// + 0 damage, on which the tests' shares rest. The damage is written as a string but nextHp as
    /// a bare number, so it must hold digits only. The rate uses the invariant culture, since a
    /// decimal comma would break the JSON.
    /// </summary>
    public static string Clan(int current = 0, int previous = 0, int contribute = 0, int dia = 1000, int maxMembers = 10,
        string nextHp = "1000000", string damage = "250000", int rank = -1, float rankRate = -1, int raidWait = 0, int cursor = 5,
        string chats = "", string members = "", int position = 10, string name = "Fists") =>
        "{\"resultCode\":200,\"clan_id\":3,\"name\":\"" + name + "\",\"message\":\"<b>hi</b>\",\"mark_index\":2,\"rank\":" + rank
        + ",\"rank_rate\":" + rankRate.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + ",\"clan_position\":" + position + ",\"prev_raid_level\":" + previous + ",\"clan_current_raid_level\":" + current
        + ",\"clan_contribute_level\":" + contribute + ",\"current_raid_damage\":\"" + damage + "\",\"clan_raid_next_hp\":" + nextHp
        + ",\"remain_seconds_reset\":12524400,\"my_contribute_level\":2,\"my_remain_point\":4,\"my_remain_seconds_raid\":" + raidWait
        + ",\"my_need_dia_raid\":50,\"dia\":" + dia + ",\"min_level\":0,\"member_max_count\":" + maxMembers
        + ",\"members\":[" + (members.Length > 0 ? members : Member(PlayerNo, "Me", 10, "100") + "," + Member(8, "Kim", 1, "300") + "," + Member(9, "Lee", 1, "0") + "," + Member(11, "Park", 1, "0"))
        + "],\"chats\":[" + chats + "],\"prev_chat_id\":" + cursor + "}";

    public static string Member(int mbNo, string nickname, int position, string damage) =>
        "{\"clan_id\":3,\"mb_no\":" + mbNo + ",\"nickname\":\"" + nickname + "\",\"clan_position\":" + position
        + ",\"clan_damage\":\"" + damage + "\",\"clan_contribute_level\":1,\"is_online\":true}";

    /// <summary>
    /// The sender's name comes from the number, so 8 is always "N8" and lines of one sender agree.
    /// </summary>
    public static string Chat(int chatId, int mbNo, string message, string damage = "-1", int donate = 0) =>
        "{\"chat_id\":" + chatId + ",\"mb_no\":" + mbNo + ",\"nickname\":\"N" + mbNo + "\",\"message\":\"" + message
        + "\",\"damage\":\"" + damage + "\",\"donate_cash\":" + donate + "}";
}
