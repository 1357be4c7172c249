using System.Globalization;
using System.Numerics;

namespace LocalServer.Content.Tables;

/// <summary>
/// One tab-separated data file of the content folder as the server reads it. A missing file is an empty table (the
/// server then prices nothing from it); a file that is there but unreadable stops the start.
/// </summary>
public sealed class TableFile
{
    private TableFile(string name, IReadOnlyList<string[]> rows)
    {
        Name = name;
        Rows = rows;
    }

    public string Name { get; }

    public IReadOnlyList<string[]> Rows { get; }

    /// <summary>Reads "ver23/<paramref name="path"/>.data"; <paramref name="counted"/> files start with their row count.</summary>
    public static TableFile Read(string contentRoot, string path, bool counted = false)
    {
        var file = Path.Combine(contentRoot, "ver23", path + ".data");
        if (!File.Exists(file))
        {
            return new TableFile(path, []);
        }
        var lines = File.ReadAllText(file).Replace("\r", "", StringComparison.Ordinal).Split('\n');
        var rows = lines.Skip(counted ? 1 : 0).Where(line => line.Length > 1).Select(line => line.Split('\t')).ToList();
        if (counted && (!int.TryParse(lines[0], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count > rows.Count))
        {
            throw Broken(path, "its row count is missing or larger than its rows");
        }
        return new TableFile(path, rows);
    }

    public int Int(string[] row, int cell) =>
        int.TryParse(Cell(row, cell), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : throw Bad(row, cell);

    public long Long(string[] row, int cell) =>
        long.TryParse(Cell(row, cell), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : throw Bad(row, cell);

    public BigInteger Big(string[] row, int cell) =>
        BigInteger.TryParse(Cell(row, cell), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : throw Bad(row, cell);

    public string Text(string[] row, int cell) => Cell(row, cell);

    private string Cell(string[] row, int cell) => cell < row.Length ? row[cell] : throw Bad(row, cell);

    private InvalidDataException Bad(string[] row, int cell) =>
        Broken(Name, $"cell {cell + 1} of \"{string.Join(' ', row)}\" is missing or not a number");

    private static InvalidDataException Broken(string path, string reason) => new($"content table {path}: {reason}");
}
