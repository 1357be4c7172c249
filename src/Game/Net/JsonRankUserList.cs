namespace Game.Net;

/// <summary>The personal ranking in the server's order; its result code is not read.</summary>
public sealed class JsonRankUserList
{
    public List<JsonRankUser> list { get; set; } = new();
    public int resultCode { get; set; }
}
