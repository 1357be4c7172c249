using Engine.Rendering;
using Game.Core;

namespace Game.Data;

/// <summary>
/// One owned rune: a rune kind at grade 0 to 3, its position inside the grade's effect range, and per deck the
/// slot it is mounted in (its type) or -1. The rune page keeps the list.
/// </summary>
public sealed class DataObtainRune
{
    public const int DeckCount = OwnedList<DataObtainRune>.DeckCount;
    public const string ListName = "obtain_rune_data";

    /// <summary>An index past the table wraps onto it at most this many times.</summary>
    private const int MaxKindWraps = 100;

    private static readonly int[] _gradePrice = { 3, 10, 30, 100 };

    private static readonly Color[] _typeColor =
    {
        new(255, 90, 90), new(82, 68, 255), new(131, 255, 158), new(253, 255, 98), new(255, 255, 255),
    };

    /// <summary>The one kind whose effect is a plain number, by its name in the five languages.</summary>
    public static readonly IReadOnlyList<string> nonePercentDataNames = new[] { "폭풍의 눈", "Eye of the Storm", "嵐の目", "暴风之眼", "暴風之眼" };

    private readonly int[] _moutingIndexArray;

    /// <summary>A new rune of the kind and grade, unmounted, with its value drawn in 0..1.</summary>
    public DataObtainRune(int grade, DataRune kind, Random random) : this(kind, grade, RandomDraw.Value(random), -1, -1, -1)
    {
    }

    public DataObtainRune(DataRune kind, int grade, float value, int mountDeck0, int mountDeck1, int mountDeck2)
    {
        runeData = kind;
        this.grade = grade;
        this.value = value;
        _moutingIndexArray = new[] { mountDeck0, mountDeck1, mountDeck2 };
    }

    public static DataRunePrice Prices { get; private set; } = DataRunePrice.Default;

    public DataRune runeData { get; }
    public int grade { get; }

    /// <summary>Position inside the grade's effect range, 0 to 1.</summary>
    public float value { get; }

    public int type => runeData.type;
    public IReadOnlyList<int> MountingIndexes => _moutingIndexArray;
    public string name => runeData.name;
    public int spriteIndex => runeData.spriteIndex;
    public string GradeText => ItemGrade.Text(grade);
    public Color GradeColor => ItemGrade.ColorOf(grade);
    public int GradePrice => _gradePrice[grade];
    public Color TypeColor => TypeColorOf(type);
    public float minValue => runeData.values[grade, 0];
    public float maxValue => runeData.values[grade, 1];
    public float realValue => minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    public bool IsDataAsPercent => !nonePercentDataNames.Contains(runeData.name);
    public bool isMoutingAnyDeck => _moutingIndexArray.Any(mount => mount >= 0);

    /// <summary>The effect text: every "{V}" becomes the value in the type's colour (a percentage, or the next whole number).</summary>
    public string info => Colored(IsDataAsPercent ? DisplayNumbers.P0(realValue) : DisplayNumbers.N0((long)Math.Ceiling(realValue)));

    /// <summary>The effect text with the grade's range in place of the value.</summary>
    public string infoMinMaxValue => Colored("(" + Bound(minValue) + " ~ " + Bound(maxValue) + ")");

    public int moutingIndex(int deck) => _moutingIndexArray[deck];

    public void SetMountingIndex(bool mounted, int deck) => _moutingIndexArray[deck] = mounted ? type : -1;

    public string TypeText(Localizer texts) => GetTypeText(type, texts);

    public static string GetTypeText(int type, Localizer texts) => texts.GetString(TextId.RuneTypeFire + type);

    public static Color TypeColorOf(int type) => _typeColor[type];

    public static int NeedMaskTokenForMakingRuneByGrade(int grade) => Prices.NeedMaskTokenForMakingRune[grade];
    public static int NeedDiaForMakingRuneByGrade(int grade) => Prices.NeedDiaForMakingRune[grade];
    public static int MixNeedMaskTokenByGrade(int grade) => Prices.MixNeedMaskToken[grade];
    public static int MixNeedDiaByGrade(int grade) => Prices.MixNeedDia[grade];

    /// <summary>Replaces the make and mix prices from rune/DataRunePrice; a malformed file throws and leaves them as they were.</summary>
    public static void LoadRunePrice(string text) => Prices = DataRunePrice.Parse(text);

    internal static void ResetPrices() => Prices = DataRunePrice.Default;

    /// <summary>The row: kind, grade, value and the three deck mounts, comma-separated.</summary>
    public override string ToString() =>
        string.Join(",", RowNumbers.Int(runeData.index), RowNumbers.Int(grade), RowNumbers.Float(value),
            RowNumbers.Int(_moutingIndexArray[0]), RowNumbers.Int(_moutingIndexArray[1]), RowNumbers.Int(_moutingIndexArray[2]));

    /// <summary>Every rune's row followed by a line feed.</summary>
    public static string JoinList(IEnumerable<DataObtainRune> runes) => OwnedList<DataObtainRune>.JoinRows(runes, rune => rune.ToString());

    /// <summary>The runes of a member's list text against the rune kinds; blank lines are passed over.</summary>
    public static List<DataObtainRune> ParseList(string text, IReadOnlyList<DataRune> kinds) =>
        OwnedList<DataObtainRune>.ReadRows(text, ListName, row => FromRow(row, kinds));

    /// <summary>A row of four parts mounts in deck 0 only; an index past the table wraps onto it.</summary>
    private static DataObtainRune FromRow(ContentRow row, IReadOnlyList<DataRune> kinds)
    {
        var parts = row.LineText.Split(',');
        if (parts.Length is not (4 or >= 6)) throw row.Fault($"a rune row has 4 or 6 parts, found {parts.Length}");
        int Int(int i) => ContentCell.TryInt(parts[i], out var v) ? v : throw row.Fault($"part {i + 1} \"{parts[i]}\" is not an integer");
        var kind = Int(0);
        for (var wraps = 0; wraps < MaxKindWraps && kind >= kinds.Count && kinds.Count > 0; wraps++) kind -= kinds.Count;
        if (kind < 0 || kind >= kinds.Count) throw row.Fault($"rune kind {parts[0]} is outside the table of {kinds.Count}");
        var grade = Int(1);
        if (grade is < 0 or >= DataRune.GradeCount) throw row.Fault($"rune grade {grade} is outside 0..{DataRune.GradeCount - 1}");
        if (!ContentCell.TryFloat(parts[2], out var value)) throw row.Fault($"part 3 \"{parts[2]}\" is not a decimal");
        return parts.Length == 4
            ? new DataObtainRune(kinds[kind], grade, value, Int(3), -1, -1)
            : new DataObtainRune(kinds[kind], grade, value, Int(3), Int(4), Int(5));
    }

    private string Bound(float bound) => IsDataAsPercent
        ? DisplayNumbers.P0(bound)
        : DisplayNumbers.N0((long)Math.Round(bound, MidpointRounding.AwayFromZero));

    private string Colored(string valueText)
    {
        var c = TypeColor;
        return runeData.info.Replace("{V}", $"<color=#{c.R:X2}{c.G:X2}{c.B:X2}>{valueText}</color>");
    }
}
