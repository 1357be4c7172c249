namespace Game.Net;

/// <summary>The reply of the clan list and of the clan ranking.</summary>
public sealed class JsonClanList : IOwnReply
{
    public int resultCode { get; set; }
    public List<JsonClan> clans { get; set; } = new();
    public string error { get; set; } = "";
}
