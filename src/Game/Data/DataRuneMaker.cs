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

    /// <summary>
    /// Line 0 the count to consume; every further non-empty line one rune-table index. The page chooses at most
    /// three runes, so another count could never make or would consume fewer than it says: refused. With the table's
    /// size given, an index outside it is refused too.
    /// </summary>
    public static DataRuneMaker Parse(string text, int kindCount = int.MaxValue)
    {
        var lines = ContentText.Lines(text);
        var need = Number(lines[0], 1);
        if (need != DefaultNeedRuneForMakingRune)
            throw new ContentFormatException(FileKind, 1, $"a making takes {DefaultNeedRuneForMakingRune} runes, the file asks for {need}");
        var offer = new List<int>();
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var index = Number(lines[i], i + 1);
            if (index < 0 || index >= kindCount) throw new ContentFormatException(FileKind, i + 1, $"rune {index} is not in the rune table of {kindCount}");
            offer.Add(index);
        }
        return new DataRuneMaker(need, offer);
    }

    private static int Number(string line, int lineNumber) =>
        ContentCell.TryInt(line, out var v) ? v : throw new ContentFormatException(FileKind, lineNumber, $"\"{line}\" is not an integer");
}
