namespace LocalServer.Content.Tables;

/// <summary>Rune make and mix prices by grade 0 to 3, in troll tokens and in diamonds, from the served price file.</summary>
public sealed class RunePriceTable
{
    public const int GradeCount = 4;

    /// <summary>Troll tokens a broken-down rune pays back, by grade.</summary>
    public static IReadOnlyList<int> BreakDownTokens { get; } = [3, 10, 30, 100];

    private RunePriceTable(int[][] rows) => Rows = rows;

    /// <summary>Rows: make tokens, make diamonds, mix tokens, mix diamonds; empty when the server has no price file.</summary>
    public IReadOnlyList<int[]> Rows { get; }

    public static RunePriceTable Read(string contentRoot)
    {
        var file = TableFile.Read(contentRoot, "rune/DataRunePrice");
        return new RunePriceTable([.. file.Rows.Take(4).Select(row => Enumerable.Range(0, GradeCount).Select(cell => file.Int(row, cell)).ToArray())]);
    }

    public (int Tokens, int Cash)? Make(int grade) => Price(0, grade);

    public (int Tokens, int Cash)? Mix(int grade) => Price(2, grade);

    private (int Tokens, int Cash)? Price(int row, int grade) =>
        Rows.Count == 4 && grade is >= 0 and < GradeCount ? (Rows[row][grade], Rows[row + 1][grade]) : null;
}
