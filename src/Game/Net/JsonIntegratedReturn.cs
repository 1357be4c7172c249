using System.Text.Json;

namespace Game.Net;

/// <summary>
/// The common reply record. A field left at its default (-1, or the text "-1") was not sent by the server.
/// </summary>
public sealed class JsonIntegratedReturn
{
    public int resultCode { get; set; }
    public string? error { get; set; }
    public int challenge_rank { get; set; } = -1;
    public int story_rank { get; set; } = -1;
    public double REMAIN_COIN { get; set; } = -1;
    public int REMAIN_MASKTOKEN { get; set; } = -1;
    public int REMAIN_CASH { get; set; } = -1;
    public string REMAIN_EXP { get; set; } = "-1";
    public int max_deck_index { get; set; } = -1;

    public override string ToString() => JsonSerializer.Serialize(this, ReplyJson.Options);
}
