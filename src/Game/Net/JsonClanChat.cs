using System.Text.Json.Serialization;

namespace Game.Net;

/// <summary>One clan chat line; lines sent from the chat input carry the damage "-1".</summary>
public sealed class JsonClanChat : IJsonOnDeserialized
{
    public int chat_id { get; set; } = -1;
    public string nickname { get; set; } = "";
    public string message { get; set; } = "";
    public System.Numerics.BigInteger _damage { get; set; }
    public int donate_cash { get; set; }
    public string damage { get; set; } = "";
    public int mb_no { get; set; } = -1;

    public void OnDeserialized()
    {
        if (chat_id != -1) _damage = JsonClan.ParseDamage(damage);
    }
}
