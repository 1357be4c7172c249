using System.Globalization;
using System.Text.Json.Serialization;

namespace Game.Net;

/// <summary>The reply of the clan load and one row of a clan list. -1 ids mean none; the float damage is set after reading.</summary>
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
    public float _current_raid_damage { get; set; }
    public List<JsonClanChat> chats { get; set; } = new();
    public List<JsonClanMember> members { get; set; } = new();
    public int clan_contribute_level { get; set; }
    public int clan_current_raid_level { get; set; }
    public float clan_raid_next_hp { get; set; }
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

    /// <summary>A damage text that is no number leaves the reply unreadable; one past the float range reads as the largest float.</summary>
    public void OnDeserialized()
    {
        if (clan_id != -1) _current_raid_damage = ParseDamage(current_raid_damage);
    }

    internal static float ParseDamage(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && !double.IsNaN(value)
            ? (float)Math.Clamp(value, -float.MaxValue, float.MaxValue)
            : throw new System.Text.Json.JsonException($"damage \"{text}\" is not a number");
}
