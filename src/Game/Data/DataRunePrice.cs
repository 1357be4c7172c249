namespace Game.Data;

/// <summary>Make and mix prices of runes by grade 0 to 3, in troll tokens and in diamonds.</summary>
public sealed class DataRunePrice
{
    public const string FileKind = "rune/DataRunePrice";
    public const int GradeCount = 4;

    /// <summary>The built-in prices, which hold until the price file is read.</summary>
    public static readonly DataRunePrice Default = new(
        new[] { 1500, 2000, 2500, 3000 }, new[] { 900, 1200, 1500, 1800 },
        new[] { 80, 200, 500, 0 }, new[] { 50, 125, 300, 0 });

    public DataRunePrice(int[] makeToken, int[] makeDia, int[] mixToken, int[] mixDia)
    {
        NeedMaskTokenForMakingRune = makeToken;
        NeedDiaForMakingRune = makeDia;
        MixNeedMaskToken = mixToken;
        MixNeedDia = mixDia;
    }

    public IReadOnlyList<int> NeedMaskTokenForMakingRune { get; }
    public IReadOnlyList<int> NeedDiaForMakingRune { get; }
    public IReadOnlyList<int> MixNeedMaskToken { get; }
    public IReadOnlyList<int> MixNeedDia { get; }

    /// <summary>
    /// Four lines of four TAB-separated integers: make tokens, make diamonds, mix tokens, mix diamonds. A price of 0
    /// or less would make a rune for nothing (three S+ runes re-rolled free), so the file must price every grade.
    /// </summary>
    public static DataRunePrice Parse(string text)
    {
        var lines = ContentText.Lines(text);
        if (lines.Length < 4) throw new ContentFormatException(FileKind, lines.Length, "needs four price lines");
        int[] Line(int i)
        {
            var prices = new ContentRow(FileKind, i + 1, lines[i]).RequireCells(GradeCount).Ints(0, GradeCount);
            var free = Array.FindIndex(prices, price => price <= 0);
            if (free >= 0) throw new ContentFormatException(FileKind, i + 1, $"grade {ItemGrade.Text(free)} has no price ({prices[free]})");
            return prices;
        }
        return new DataRunePrice(Line(0), Line(1), Line(2), Line(3));
    }
}
