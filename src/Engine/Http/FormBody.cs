using System.Text;

namespace Engine.Http;

/// <summary>An ordered list of form fields written as an <c>application/x-www-form-urlencoded</c> body.</summary>
public sealed class FormBody
{
    public const string ContentType = "application/x-www-form-urlencoded";

    private readonly List<KeyValuePair<string, string>> _fields = new();

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    /// <summary>Adds a field after the others; a name may repeat and every copy is sent.</summary>
    public void Add(string name, string value) => _fields.Add(new KeyValuePair<string, string>(name, value));

    /// <summary>The body text: name=value pairs joined by '&amp;', each part escaped by <see cref="UrlEscape"/>.</summary>
    public override string ToString() =>
        string.Join('&', _fields.Select(field => UrlEscape.Escape(field.Key) + "=" + UrlEscape.Escape(field.Value)));

    public byte[] ToBytes() => Encoding.ASCII.GetBytes(ToString());
}
