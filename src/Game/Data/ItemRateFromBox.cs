using Game.Core;

namespace Game.Data;

/// <summary>How a MASK box of one kind splits between masks, gloves and capes; rows are read by list position.</summary>
public sealed class ItemRateFromBox
{
    public const string FileKind = Const.URL_DATA_BOX_ITEM_RATE;
    public const int CellCount = 7;

    private static List<ItemRateFromBox> _itemRateList = new();

    /// <summary>The box kind the row is written for (informative; lookups go by position).</summary>
    public readonly int boxIndex;

    public readonly float minMaskRate, maxMaskRate;
    public readonly float minGloveRate, maxGloveRate;
    public readonly float minCapeRate, maxCapeRate;

    private ItemRateFromBox(ContentRow row)
    {
        row.RequireCells(CellCount);
        boxIndex = Cell<int>(row, 0, ContentCell.TryInt);
        minMaskRate = Cell<float>(row, 1, ContentCell.TryFloat);
        maxMaskRate = Cell<float>(row, 2, ContentCell.TryFloat);
        minGloveRate = Cell<float>(row, 3, ContentCell.TryFloat);
        maxGloveRate = Cell<float>(row, 4, ContentCell.TryFloat);
        minCapeRate = Cell<float>(row, 5, ContentCell.TryFloat);
        maxCapeRate = Cell<float>(row, 6, ContentCell.TryFloat);
    }

    private delegate bool TryRead<T>(string cell, out T value);

    public static int Count => _itemRateList.Count;

    public static ItemRateFromBox GetAt(int index) => _itemRateList[index];

    /// <summary>
    /// Lines of zero or one character are skipped. The rows replace the previous ones, so a reload
    /// within a run reads the new rates instead of the first copy.
    /// </summary>
    public static void Load(string text) =>
        _itemRateList = ContentText.RowsSkippingShort(text, FileKind).Select(r => new ItemRateFromBox(r)).ToList();

    /// <summary>Draws 0..99 against the half-open intervals mask, glove, cape; a gap or a missing row gives MASK.</summary>
    public static BoxRewardType GetRandomRewardTypeByBoxIndex(int index, Random random) =>
        RewardTypeForDraw(index, random.Next(0, 100));

    public static BoxRewardType RewardTypeForDraw(int index, int draw)
    {
        if (index < 0 || index >= _itemRateList.Count) return BoxRewardType.MASK;
        var row = _itemRateList[index];
        if (row.minMaskRate <= draw && draw < row.maxMaskRate) return BoxRewardType.MASK;
        if (row.minGloveRate <= draw && draw < row.maxGloveRate) return BoxRewardType.GLOVE;
        if (row.minCapeRate <= draw && draw < row.maxCapeRate) return BoxRewardType.CAPE;
        return BoxRewardType.MASK;
    }

    // An unreadable cell reads as 0, as the table has always been read; the log says which.
    private static T Cell<T>(ContentRow row, int cell, TryRead<T> read) where T : struct
    {
        if (read(row.Text(cell), out var value)) return value;
        Engine.Diagnostics.Log.Warning($"{row.File}, line {row.Line}: cell {cell + 1} \"{row.Text(cell)}\" read as 0");
        return default;
    }

    internal static void Unload() => _itemRateList = new List<ItemRateFromBox>();
}
