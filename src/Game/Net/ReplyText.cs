namespace Game.Net;

/// <summary>Where a sending routine leaves the reply body: empty when the transfer failed.</summary>
public sealed class ReplyText
{
    public string Text { get; set; } = "";

    /// <summary>Set when the transfer has ended, whatever its outcome; left unset when nothing was sent.</summary>
    public bool IsDone { get; set; }
}
