namespace Game.Data;

/// <summary>The rune maker's offer: runes consumed per making and the rune kinds offered.</summary>
public sealed class DataRuneMaker
{
    public const string FileKind = "rune/DataRuneMaker";

    /// <summary>Runes consumed per making until the maker file is read.</summary>
    public const int DefaultNeedRuneForMakingRune = 3;

    public DataRuneMaker(int needRuneForMakingRune, IReadOnlyList<int> runeIndexsForRuneMaker)
    {
        this.needRuneForMakingRune = needRuneForMakingRune;
        this.runeIndexsForRuneMaker = runeIndexsForRuneMaker;
    }

    public int needRuneForMakingRune { get; }

    /// <summary>Positions in the rune table.</summary>
    public IReadOnlyList<int> runeIndexsForRuneMaker { get; }

    /// <summary>Line 0 the count to consume; every further non-empty line one rune-table index.</summary>
    public static DataRuneMaker Parse(string text)
    {
        var lines = ContentText.Lines(text);
        var need = Number(lines[0], 1);
        var offer = new List<int>();
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length > 0) offer.Add(Number(lines[i], i + 1));
        }
        return new DataRuneMaker(need, offer);
    }

    private static int Number(string line, int lineNumber) =>
        ContentCell.TryInt(line, out var v) ? v : throw new ContentFormatException(FileKind, lineNumber, $"\"{line}\" is not an integer");
}
