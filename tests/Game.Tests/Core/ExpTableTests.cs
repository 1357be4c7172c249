/*
 * Checks ExpTable and StatPoints against a small table whose first line gives the number of
 * entries and whose next lines give the experience at which each level starts, from level 0.
 * Lookups outside the table are held to its first or last level, and loading fails when fewer
 * entries follow than announced.
 */
using System.Numerics;
using Game.Core;
using TestSupport;

namespace Game.Tests.Core;

public class ExpTableTests
{
    /// <summary>
    /// Four entries are announced, so the fifth line after the count is not read as a number.
    /// </summary>
    private static readonly ExpTable Table = ExpTable.LoadExp("4\n0\n100\n300\n600\nignored");

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(599, 2)]
    [InlineData(600, 3)]
    [InlineData(10_000_000, 3)]
    [InlineData(-1, 0)]
    public void Level_search_at_the_table_edges(long exp, int level)
    {
        Assert.Equal(level, Table.GetLevel(exp));
    }

    /// <summary>
    /// Experience below the first entry, as with 49 against 50, and an empty table both give level
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("3\n50\n100\n300", 0, 0)]
    [InlineData("3\n50\n100\n300", 49, 0)]
    [InlineData("3\n50\n100\n300", 150, 1)]
    [InlineData("0\n", 1234, 0)]
    [InlineData("4\n0\n100\n100\n600", 100, 0)]
    public void A_level_is_never_negative(string text, long exp, int level)
    {
        // Only the case with 100 twice starts with 4, and it is the only one expected to report an
        // error.
        if (text.StartsWith("4\n", StringComparison.Ordinal)) ErrorLines.Expect("The experience table does not rise");
        Assert.Equal(level, ExpTable.LoadExp(text).GetLevel(exp));
    }

    /// <summary>
    /// Progress is the part of the current span already covered: (200 - 100) / (300 - 100) = 0.5.
    /// The last level has no next entry and counts as full.
    /// </summary>
    [Theory]
    [InlineData(200, 1, 0.5f)]
    [InlineData(200, 3, 1.0f)]
    [InlineData(0, 0, 0f)]
    [InlineData(33, 0, 0.33f)]
    public void Progress_within_a_level(long exp, int level, float rate)
    {
        Assert.Equal(rate, Table.ExpRateByLevel(exp, level), 4);
    }

    /// <summary>
    /// Here the amount is divided by the whole span: 1 / (600 - 300) = 0.0033. At or past the last
    /// level there is no span, so the share is 0.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 0.5f)]
    [InlineData(1, 2, 0.0033f)]
    [InlineData(500, 3, 0f)]
    [InlineData(500, 5000, 0f)]
    public void Share_of_a_level_span(long amount, int level, float rate)
    {
        Assert.Equal(rate, Table.GetExpRate(amount, level), 4);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(2, 300)]
    [InlineData(2000, 600)]
    public void Experience_by_level_stays_inside_the_table(int level, long exp)
    {
        Assert.Equal(new BigInteger(exp), Table.GetExpByLevel(level));
    }

    [Fact]
    public void Levels_gained_and_points_left()
    {
        Assert.Equal(2, Table.GetLevelUpNum(50, 300));
        // Both cases fit four points per level less the points spent: 40 - 25 = 15 and 16 - 20 =
        // -4, which is not raised to zero.
        Assert.Equal(15, StatPoints.RemainPoint(10, [5, 5, 5, 5, 5]));
        Assert.Equal(-4, StatPoints.RemainPoint(4, [20]));
    }

    [Fact]
    public void A_table_shorter_than_announced_is_refused()
    {
        Assert.Throws<FormatException>(() => ExpTable.LoadExp("5\n0\n100"));
    }
}
