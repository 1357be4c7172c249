using System.Text;

namespace LocalServer.Tests.Support;

/// <summary>Reads the contract tables copied beside the tests: one tab-separated body per line, "#" lines are notes.</summary>
public static class GoldenBodies
{
    /// <summary>The tables whose bodies a signed-in member with funds is answered with success.</summary>
    public static readonly string[] Tables = ["growth-endpoints.tsv", "progress-endpoints.tsv", "account-endpoints.tsv"];

    /// <summary>The clan, mail, billing and transfer bodies, whose success needs more than funds (a clan, a mail, a receipt).</summary>
    public const string SocialTable = "social-endpoints.tsv";

    /// <summary>The ranking bodies, posted without TOKEN: their own fields follow the common fields.</summary>
    public const string RankingTable = "ranking-endpoints.tsv";

    public static IEnumerable<GoldenBody> All() => Tables.SelectMany(Load);

    /// <summary>Every body of every table, the social ones included.</summary>
    public static IEnumerable<GoldenBody> Everything() => All().Concat(Load(SocialTable));

    public static IEnumerable<GoldenBody> Load(string table) =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Contract", table))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(Parse);

    private static GoldenBody Parse(string line)
    {
        var cells = line.Split('\t');
        var fields = cells.Skip(1).Select(cell =>
        {
            var equals = cell.IndexOf('=', StringComparison.Ordinal);
            return new KeyValuePair<string, string>(cell[..equals], Unescape(cell[(equals + 1)..]));
        });
        return new GoldenBody(cells[0], [.. fields]);
    }

    private static string Unescape(string text)
    {
        var result = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length)
            {
                i++;
                result.Append(text[i] switch { 'n' => '\n', 't' => '\t', var other => other });
            }
            else
            {
                result.Append(text[i]);
            }
        }
        return result.ToString();
    }
}
