namespace Game.Data;

/// <summary>
/// The columns shared by mask, glove and cape rows (index, name, info, skill name, distinct-value range)
/// and the kind table each of the three classes holds in its statics.
/// </summary>
public abstract class EquipmentKind<T> where T : EquipmentKind<T>
{
    public const int BaseCellCount = 6;

    public readonly int index;
    public readonly string name;
    public readonly string info;

    /// <summary>Id of the skill the distinct value raises; empty for none.</summary>
    public readonly string skillname;

    public readonly float minDistinctValue;
    public readonly float maxDistinctValue;

    protected EquipmentKind(ContentRow row, int cellCount)
    {
        row.RequireCells(cellCount);
        index = row.Int(0);
        name = row.Text(1);
        info = row.Text(2);
        skillname = row.Text(3);
        minDistinctValue = row.Float(4);
        maxDistinctValue = row.Float(5);
        if (minDistinctValue == maxDistinctValue) throw row.Fault("the distinct-value range is empty (min equals max)");
    }

    /// <summary>
    /// The challenge level (0..300) a distinct value at upgrade level <paramref name="level"/> was rolled at.
    /// Each level is undone by dividing by the upgrade factor itself: multiplying by an approximate inverse drifts
    /// several levels low on upgraded items and made the load check re-roll them.
    /// </summary>
    public int LevelOf(float distinctValue, int level)
    {
        var v = distinctValue;
        for (var i = 0; i < level; i++) v /= OptionRoll.DELTA_VALUE;
        var r = (v - minDistinctValue) / (maxDistinctValue - minDistinctValue) * 300f;
        return Math.Clamp((int)r, 0, 300);
    }

    private static List<T> _list = new();

    public static int Count => _list.Count;

    public static T GetAt(int index) => _list[index];

    public static int GetRandomOptionForZ(int excludeIndex, Random random) =>
        OptionRange.GetRandomOptionForZ(Count, excludeIndex, random);

    /// <summary>Replaces the table from a file that ends at its first empty line; needs at least two kinds.</summary>
    protected static void Fill(string text, string file, Func<ContentRow, T> create)
    {
        var list = ContentText.IndexedRows(ContentText.RowsUntilEmpty(text, file), create);
        // A Z-grade item needs a second kind different from its first.
        if (list.Count < 2) throw new ContentFormatException(file, 0, $"needs at least two kinds, found {list.Count}");
        _list = list;
    }

    internal static void Unload() => _list = new List<T>();
}
