using System.Numerics;
using Game.Core;

namespace Game.Data;

/// <summary>One box kind; the statics hold the box table and the coin and experience of a box by challenge level.</summary>
public sealed partial class DataBox
{
    public const string FileKind = "box";
    public const string CoinAndExpFile = Const.URL_DATA_OBTAINBOX;
    public const int BaseCellCount = 12;
    public const int GradeCount = 5;

    private static readonly string[] _gradeText = { "B", "A", "S", "S+", "Z" };

    private static List<DataBox> _list = new();
    private static BigInteger[] _exp = Array.Empty<BigInteger>();
    private static long[] _coin = Array.Empty<long>();

    public readonly int index;
    public readonly string name;
    public readonly BoxRewardType rewardType;

    /// <summary>Kind-draw threshold: the draw walks from the last row and takes the first whose rate is at least r.</summary>
    public readonly float rate;

    public readonly int rewardCash;
    public readonly int rewardToken;
    public readonly BigInteger mul;
    public readonly int needTime;
    public readonly int minPriceCash;
    public readonly int maxPriceCash;
    public readonly int minRewardGrade;
    public readonly int maxRewardGrade;

    /// <summary>Thresholds of the grades from <see cref="minRewardGrade"/> up.</summary>
    public readonly float[] gradeRate;

    private DataBox(ContentRow row)
    {
        row.RequireCells(BaseCellCount);
        index = row.Int(0);
        name = row.Text(1);
        rewardType = row.Enum<BoxRewardType>(2);
        rate = row.Float(3);
        rewardCash = row.Int(4);
        rewardToken = row.Int(5);
        mul = row.Big(6);
        needTime = row.Int(7);
        minPriceCash = row.Int(8);
        maxPriceCash = row.Int(9);
        minRewardGrade = row.Int(10);
        maxRewardGrade = row.Int(11);
        if (minRewardGrade < 0 || maxRewardGrade >= GradeCount || maxRewardGrade < minRewardGrade)
            throw row.Fault($"grades {minRewardGrade}..{maxRewardGrade} are not a range within 0..{GradeCount - 1}");
        var grades = maxRewardGrade - minRewardGrade + 1;
        row.RequireCells(BaseCellCount + grades);
        gradeRate = row.Floats(BaseCellCount, grades);
    }

    public static int Count => _list.Count;

    /// <summary>Number of challenge levels the coin and experience arrays cover.</summary>
    public static int RewardLevelCount => _coin.Length;

    /// <summary>Diamond shop price at the player's best challenge level.</summary>
    public int price => PriceAt(DataChallenge.BestLevel);

    public string gradeRangeStr => minRewardGrade == maxRewardGrade
        ? GradeText(minRewardGrade)
        : GradeText(minRewardGrade) + " ~ " + GradeText(maxRewardGrade);

    public string hasAddValueStr => minRewardGrade.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Entry of the box sprite pack.</summary>
    public int spriteIndex => index;

    public static DataBox GetAt(int index) => _list[index];

    public static string GradeText(int grade) => _gradeText[grade];

    public int PriceAt(int bestLevel)
    {
        var p = bestLevel * (maxPriceCash - minPriceCash);
        return (int)(p * 0.01f + minPriceCash);
    }

    public long rewardCoin(int challengeLevel) => (long)(_coin[challengeLevel] * mul);

    public BigInteger rewardExp(int challengeLevel) => _exp[challengeLevel] * mul;

    /// <summary>Lines of zero or one character are skipped.</summary>
    public static void Load(string text)
    {
        _list = ContentText.IndexedRows(ContentText.RowsSkippingShort(text, FileKind), row => new DataBox(row));
    }

    /// <summary>Count table: line i + 1 holds the experience and the coin of a box won at challenge level i.</summary>
    public static void LoadCoinAndExpArray(string text)
    {
        var rows = ContentText.CountRows(text, CoinAndExpFile);
        _exp = rows.Select(r => r.RequireCells(2).Big(0)).ToArray();
        _coin = rows.Select(r => r.Long(1)).ToArray();
    }

    internal static void Unload()
    {
        _list = new List<DataBox>();
        _exp = Array.Empty<BigInteger>();
        _coin = Array.Empty<long>();
    }
}
