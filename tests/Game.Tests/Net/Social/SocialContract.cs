using System.Text;

namespace Game.Tests.Net.Social;

/// <summary>The shared contract's social bodies as table cells, and a posted body's own fields written the same way.</summary>
internal static class SocialContract
{
    public const string Table = "social-endpoints.tsv";

    /// <summary>Every path of the table, once each, in table order.</summary>
    public static IEnumerable<string> Paths() => Rows().Select(cells => cells[0]).Distinct();

    /// <summary>Every golden body of the path, in table order, as its name=value cells.</summary>
    public static IReadOnlyList<IReadOnlyList<string>> CellsFor(string path) =>
        [.. Rows().Where(cells => cells[0] == path).Select(cells => cells.Skip(1).ToList())];

    /// <summary>The fields a posted body carries between TOKEN and the closing checksum, escaped as the table escapes them.</summary>
    public static IReadOnlyList<string> OwnCells(byte[] body)
    {
        var fields = Encoding.ASCII.GetString(body).Split('&').Select(pair => pair.Split('=')).Select(parts => (Name: Decode(parts[0]), Value: Decode(parts[1]))).ToList();
        var token = fields.FindIndex(field => field.Name == "TOKEN");
        Assert.True(token >= 0, "the body has no TOKEN");
        Assert.Equal("checksum", fields[^1].Name);
        return [.. fields.Skip(token + 1).Take(fields.Count - token - 2).Select(field => field.Name + "=" + Escape(field.Value))];
    }

    private static IEnumerable<string[]> Rows() =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Contract", Table))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split('\t'));

    private static string Decode(string part) => Uri.UnescapeDataString(part.Replace('+', ' '));

    private static string Escape(string value) => value.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("\t", "\\t");
}
