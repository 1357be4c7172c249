namespace Game.Net;

/// <summary>Where a sending routine leaves the reply body: empty when the transfer failed.</summary>
public sealed class ReplyText
{
    public string Text { get; set; } = "";
    public bool IsDone { get; set; }
}
