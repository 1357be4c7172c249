/*
 * Holds one member row of a clan reply and, once the serializer has filled it, turns the damage
 * text into a number.
 */
using System.Text.Json.Serialization;

namespace Game.Net;

/// <summary>One clan member; position 10 is the master.</summary>
public sealed class JsonClanMember : IJsonOnDeserialized
{
    public int clan_id { get; set; } = -1;
    public int mb_no { get; set; } = -1;
    public int level { get; set; }
    public string nickname { get; set; } = "";
    public int clan_position { get; set; } = -1;
    public string clan_damage { get; set; } = "";
    public System.Numerics.BigInteger _clan_damage { get; set; }
    public int clan_point { get; set; }
    public int clan_remain_point { get; set; }
    public int clan_contribute_level { get; set; }
    public bool is_online { get; set; }

    public void OnDeserialized()
    {
        // Without a clan id in the reply the text is not parsed, and the number stays zero.
        if (clan_id != -1) _clan_damage = JsonClan.ParseDamage(clan_damage);
    }
}
