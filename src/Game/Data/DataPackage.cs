namespace Game.Data;

/// <summary>One store product; the statics hold the package table in store-product order.</summary>
public sealed partial class DataPackage
{
    public const string FileKind = "package";
    public const int CellCount = 11;

    /// <summary>Deadline slots are 1..7 (4 coin boost, 6 experience boost, 7 sixth box slot); -1 = not timed.</summary>
    public const int MaxStartAtId = 7;

    private static List<DataPackage> _list = new();

    public readonly int index;
    public readonly PackageType type;
    public readonly string name;

    /// <summary>Box kind delivered with the product, -1 for none.</summary>
    public readonly int boxId;

    public readonly long rewardCoin;
    public readonly int rewardCash;
    public readonly int rewardToken;

    /// <summary>Sent with the purchase as "MONEY".</summary>
    public readonly int price;

    public readonly PackageBooster booster;
    public readonly int seconds;
    public readonly int startAtId;

    private DataPackage(ContentRow row)
    {
        row.RequireCells(CellCount);
        index = row.Int(0);
        type = row.Enum<PackageType>(1);
        name = row.Text(2);
        boxId = row.Int(3);
        rewardCoin = row.Long(4);
        rewardCash = row.Int(5);
        rewardToken = row.Int(6);
        price = row.Int(7);
        booster = row.Enum<PackageBooster>(8);
        seconds = row.Int(9);
        startAtId = row.Int(10);
        if (startAtId != -1 && startAtId is < 1 or > MaxStartAtId)
            throw row.Fault($"start-at id {startAtId} is neither -1 nor within 1..{MaxStartAtId}");
    }

    public static int Count => _list.Count;

    /// <summary>Entry of the package sprite pack.</summary>
    public int spriteIndex => index;

    public static DataPackage GetAt(int index) => _list[index];

    /// <summary>The whole text goes to the log first; lines of zero or one character are skipped.</summary>
    public static void Load(string text)
    {
        Engine.Diagnostics.Log.Info(text);
        _list = ContentText.IndexedRows(ContentText.RowsSkippingShort(text, FileKind), row => new DataPackage(row));
    }

    internal static void Unload()
    {
        _list = new List<DataPackage>();
        ResetDeadlines();
    }
}
