namespace Game.Net;

/// <summary>The mails of one mailbox page; a reply without "result" has none.</summary>
public sealed class JsonMail
{
    public List<JsonMailResult> result { get; set; } = new();
}
