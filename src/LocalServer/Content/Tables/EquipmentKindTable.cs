using System.Globalization;

namespace LocalServer.Content.Tables;

/// <summary>
/// The distinct-value range of each mask, glove or cape kind, from the served kind table; the server places an
/// item's value within it as the game does, to price its re-roll and its break-down.
/// </summary>
public sealed class EquipmentKindTable
{
    public const int TopLevel = 300;
    private const float UpgradeFactor = 1.05f;

    private readonly (float Min, float Max)[] _ranges;

    private EquipmentKindTable((float Min, float Max)[] ranges) => _ranges = ranges;

    public int Count => _ranges.Length;

    /// <summary>Reads "<paramref name="item"/>/Korean": index, name, info, skill, lowest and highest distinct value.</summary>
    public static EquipmentKindTable Read(string contentRoot, string item)
    {
        var file = TableFile.Read(contentRoot, item + "/Korean");
        return new EquipmentKindTable([.. file.Rows.Select(row => (Number(file, row, 4), Number(file, row, 5)))]);
    }

    /// <summary>
    /// The challenge level 0..300 a distinct value at an upgrade level stands for: each upgrade undone, then its place
    /// in the kind's range, in single precision as the game computes it. None for a kind outside the table.
    /// </summary>
    public int? ValueLevel(int kind, float distinctValue, int level)
    {
        if (kind < 0 || kind >= _ranges.Length) return null;
        var (min, max) = _ranges[kind];
        var v = distinctValue;
        for (var i = 0; i < Math.Min(level, 10_000); i++) v /= UpgradeFactor;
        var r = (v - min) / (max - min) * TopLevel;
        return float.IsNaN(r) ? 0 : (int)Math.Clamp(r, 0f, TopLevel);
    }

    private static float Number(TableFile file, string[] row, int cell) =>
        float.TryParse(file.Text(row, cell), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"content table {file.Name}: cell {cell + 1} of \"{string.Join(' ', row)}\" is not a number");
}
