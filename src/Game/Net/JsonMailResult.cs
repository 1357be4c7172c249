namespace Game.Net;

/// <summary>One mail; <see cref="mailId"/> is sent back as "mail_id" when it is claimed.</summary>
public sealed class JsonMailResult
{
    public string mailId { get; set; } = "";
    public string sender { get; set; } = "";
    public bool confirmation { get; set; }
    public JsonMailItem item { get; set; } = new();
}
