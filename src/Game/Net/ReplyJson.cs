using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Net;

/// <summary>
/// Reads reply texts into typed records the way the server writes them: keys matched exactly, absent keys left
/// at their defaults, numbers accepted as JSON numbers or as text.
/// </summary>
public static class ReplyJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        PropertyNameCaseInsensitive = false,
    };

    /// <summary>False for an empty, malformed or non-object text.</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? record) where T : class
    {
        record = null;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            record = document.RootElement.Deserialize<T>(Options);
            return record is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The reply as a dictionary of its top-level values; false for anything but a JSON object.</summary>
    public static bool TryReadDictionary(string? text, [NotNullWhen(true)] out Dictionary<string, JsonElement>? values)
    {
        values = null;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject()) values[property.Name] = property.Value.Clone();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>A value as a 32-bit integer, from a JSON number or a text in invariant form.</summary>
    public static bool TryInt(JsonElement value, out int number) =>
        int.TryParse(TextOf(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    /// <summary>A value's text form: a string as it stands, anything else as its JSON text.</summary>
    public static string TextOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
}
