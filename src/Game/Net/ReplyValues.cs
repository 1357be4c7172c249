namespace Game.Net;

/// <summary>Keys a success step reads from a dictionary reply, by the text form of their values.</summary>
internal static class ReplyValues
{
    public static bool Has(string reply, string key) =>
        ReplyJson.TryReadDictionary(reply, out var values) && values.ContainsKey(key);

    /// <summary>False when the key is absent or its text is not a 32-bit integer, so the step leaves its value alone.</summary>
    public static bool TryInt(string reply, string key, out int value)
    {
        value = 0;
        return ReplyJson.TryReadDictionary(reply, out var values) && values.TryGetValue(key, out var element)
            && ReplyJson.TryInt(element, out value);
    }

    /// <summary>False when the key is absent, so the step leaves its value alone.</summary>
    public static bool TryText(string reply, string key, out string value)
    {
        value = "";
        if (!ReplyJson.TryReadDictionary(reply, out var values) || !values.TryGetValue(key, out var element)) return false;
        value = ReplyJson.TextOf(element);
        return true;
    }
}
