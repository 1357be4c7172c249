/*
 * Splits a body into name and value pairs, decodes each one and hands them in arrival order to
 * RequestForm, which refuses repeated names. Splitting comes before decoding, so an escaped "&" or
 * "=" stays inside its value.
 */
using System.Net;
using System.Text;

namespace LocalServer.Protocol;

/// <summary>Decodes an urlencoded body into an ordered form, refusing anything beyond the limits.</summary>
public sealed class FormDecoder(RequestLimits limits)
{
    public RequestForm Decode(ReadOnlySpan<byte> body)
    {
        if (body.Length > limits.MaxBodyBytes)
        {
            throw new FormRejectedException(ResultCodes.TooLarge, "body too large");
        }
        var text = Encoding.UTF8.GetString(body);
        var fields = new List<FormField>();
        foreach (var pair in text.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            // Checked before adding, so exactly MaxFieldCount fields are accepted and the next one
            // is refused.
            if (fields.Count == limits.MaxFieldCount)
            {
                throw new FormRejectedException(ResultCodes.TooLarge, "too many fields");
            }
            fields.Add(DecodePair(pair));
        }
        return new RequestForm(fields);
    }

    private FormField DecodePair(string pair)
    {
        // Only the first "=" separates: "a=b=c" gives the value "b=c", and "a" alone gives an
        // empty value.
        var equals = pair.IndexOf('=');
        var name = WebUtility.UrlDecode(equals < 0 ? pair : pair[..equals]);
        var value = equals < 0 ? "" : WebUtility.UrlDecode(pair[(equals + 1)..]);
        if (name.Length == 0)
        {
            throw new FormRejectedException(ResultCodes.Malformed, "a field has no name");
        }
        // Lengths are counted in characters after decoding, so "%41" counts as one.
        if (name.Length > limits.MaxNameLength || value.Length > limits.MaxValueLength)
        {
            throw new FormRejectedException(ResultCodes.TooLarge, "field too long");
        }
        return new FormField(name, value);
    }
}
