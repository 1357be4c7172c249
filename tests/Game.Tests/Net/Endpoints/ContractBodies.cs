namespace Game.Tests.Net.Endpoints;

/// <summary>The own-field names of the shared contract's golden bodies, by path (a path may have several bodies).</summary>
internal static class ContractBodies
{
    public static IReadOnlyList<IReadOnlyList<string>> NamesFor(string table, string path) =>
    [
        .. File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Contract", table))
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split('\t'))
            .Where(cells => cells[0] == path)
            .Select(cells => cells.Skip(1).Select(cell => cell[..cell.IndexOf('=', StringComparison.Ordinal)]).ToList()),
    ];

    /// <summary>The names a posted body carries between TOKEN and the closing checksum, in order.</summary>
    public static IReadOnlyList<string> OwnNames(byte[] body) => [.. OwnFields(body).Select(field => field.Key)];

    /// <summary>The fields a posted body carries between TOKEN and the closing checksum, in order.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> OwnFields(byte[] body)
    {
        var fields = System.Text.Encoding.UTF8.GetString(body).Split('&')
            .Select(pair => pair.Split('=', 2))
            .Select(parts => KeyValuePair.Create(Unescape(parts[0]), Unescape(parts[1])))
            .ToList();
        var token = fields.FindIndex(field => field.Key == "TOKEN");
        return fields.Skip(token + 1).Take(fields.Count - token - 2).ToList();
    }

    /// <summary>The value of one own field of a posted body.</summary>
    public static string Value(byte[] body, string name) => OwnFields(body).Single(field => field.Key == name).Value;

    private static string Unescape(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
