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
    public static IReadOnlyList<string> OwnNames(byte[] body)
    {
        var names = System.Text.Encoding.UTF8.GetString(body).Split('&')
            .Select(pair => Uri.UnescapeDataString(pair[..pair.IndexOf('=', StringComparison.Ordinal)].Replace('+', ' ')))
            .ToList();
        var token = names.IndexOf("TOKEN");
        return names.Skip(token + 1).Take(names.Count - token - 2).ToList();
    }
}
