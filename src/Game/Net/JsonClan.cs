using System.Globalization;
using System.Numerics;
using System.Text.Json.Serialization;
using Game.Core;

namespace Game.Net;

/// <summary>
/// The reply of the clan load and one row of a clan list. -1 ids mean none. Damage is kept whole (big numbers), so
/// totals past seven digits lose nothing; the damage text is read after the rest.
/// </summary>
public sealed class JsonClan : IJsonOnDeserialized, IOwnReply
{
    public int resultCode { get; set; }
    public int clan_id { get; set; } = -1;
    public int mark_index { get; set; }
    public int rank { get; set; } = -1;
    public float rank_rate { get; set; } = -1;
    public int clan_position { get; set; }
    public int prev_raid_level { get; set; }
    public string current_raid_damage { get; set; } = "";
    public BigInteger _current_raid_damage { get; set; }
    public List<JsonClanChat> chats { get; set; } = new();
    public List<JsonClanMember> members { get; set; } = new();
    public int clan_contribute_level { get; set; }
    public int clan_current_raid_level { get; set; }
    [JsonConverter(typeof(WholeNumberJson))]
    public BigInteger clan_raid_next_hp { get; set; }
    public int prev_chat_id { get; set; } = -1;
    public int remain_seconds_reset { get; set; }
    public int my_contribute_level { get; set; }
    public int my_remain_point { get; set; }
    public int my_remain_seconds_raid { get; set; }
    public int my_need_dia_raid { get; set; }
    public int dia { get; set; }
    public string name { get; set; } = "";
    public string message { get; set; } = "";
    public int min_level { get; set; }
    public int member_max_count { get; set; }
    public float my_damage { get; set; }
    public string error { get; set; } = "";

    /// <summary>A damage text that is no number leaves the reply unreadable.</summary>
    public void OnDeserialized()
    {
        if (clan_id != -1) _current_raid_damage = ParseDamage(current_raid_damage);
    }

    /// <summary>Plain digits of any length as they are; a number written with a fraction or exponent is cut to its whole part.</summary>
    internal static BigInteger ParseDamage(string text)
    {
        if (BigNumber.TryParse(text, out var whole)) return whole;
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? new BigInteger(value)
            : throw new System.Text.Json.JsonException($"damage \"{text}\" is not a number");
    }
}
