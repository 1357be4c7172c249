/*
 * Checks the seven-day check-in rewards in DataDailyCheck: the state of each day cell, the reading
 * of the week text and the wording of a reward. A cell's state follows from the day count and from
 * whether today's reward is still there. Reward wording also draws on LocalizeManager and, for
 * boxes, on DataBox, so that test sets up both. The state is static, so RunState.Reset runs before
 * and after each test.
 */
using Game.Core;
using Game.Data;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Data;

[Collection(StaticTablesCollection.Name)]
public sealed class DataDailyCheckTests : IDisposable
{
    /// <summary>
    /// Day 3 gives box 0, the one row in Boxes, and day 6 gives box -1, which stands for no box.
    /// </summary>
    private const string Week = "0\t0\tCOIN\t500\n1\t1\tDIA\t20\n2\t0\tCOIN\t20000\n3\t2\tBOX\t0\n4\t1\tDIA\t50\n5\t0\tCOIN\t100000\n6\t3\tBOX\t-1\n";
    private const string Boxes = "0\tGem Box\tMASK\t1\t30\t5\t2\t600\t100\t300\t2\t4\t1\t0.3\t0.05\n";

    public DataDailyCheckTests() => RunState.Reset();

    public void Dispose() => RunState.Reset();

    public static TheoryData<int, bool, string> StateCases() => new()
    {
        // day count, today's reward still there -> the seven cells (Y yet, T today to take, G gotten)
        { 0, true, "TYYYYYY" },
        { 0, false, "GYYYYYY" },
        { 3, true, "GGGTYYY" },
        { 13, true, "GGGGGGT" },
        { 13, false, "GGGGGGG" },
        { 14, true, "TYYYYYY" },
    };

    /// <summary>
    /// Today's cell is the day count modulo 7: 13 gives cell 6, with six gotten cells before it.
    /// Claiming turns that cell to G without moving on, and 14 starts a new week at cell 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(StateCases))]
    public void Each_day_cell_takes_its_state_from_the_day_count_and_todays_claim(int joinCount, bool canGet, string cells)
    {
        DataDailyCheck.SetCurrentJoinCountWithState(joinCount, canGet);

        // The question mark stands for a state outside the three, so such a state shows up as a
        // mismatch in the compared text.
        var shown = string.Concat(Enumerable.Range(0, DataDailyCheck.WeekCount).Select(d => DataDailyCheck.StateOfDay(d) switch
        {
            EDailyRewardState.Yet => 'Y',
            EDailyRewardState.TodayButYet => 'T',
            EDailyRewardState.Gotten => 'G',
            _ => '?',
        }));

        Assert.Equal(cells, shown);
        Assert.Equal(canGet, DataDailyCheck.IsAbleToGetTodayReward());
        Assert.Equal(joinCount % 7 == 0, DataDailyCheck.IsNeedCheckFromFirstDay);
    }

    [Fact]
    public void A_week_reads_in_file_order_passing_over_short_lines()
    {
        // Adds a blank line at the start and another before row 3; neither may end the load or
        // shift the positions.
        DataDailyCheck.Load("\n" + Week.Replace("\n3\t", "\n\n3\t", StringComparison.Ordinal));

        Assert.Equal(7, DataDailyCheck.Count);
        var box = DataDailyCheck.GetAt(3);
        Assert.Equal((3, 2, ERewardType.BOX, 0), (box.index, box.rewardId, box.rewardType, box.rewardValue));
        Assert.Equal(-1, DataDailyCheck.GetAt(6).rewardValue);
    }

    /// <summary>
    /// The second row fails by an unknown type, a missing cell, a letter for a number, or a numeral
    /// for the type name. Rows enter the table as they are read, so the first stays and the good
    /// third row is not reached.
    /// </summary>
    [Theory]
    [InlineData("0\t0\tCOIN\t500\n1\t1\tGEM\t20\n2\t0\tCOIN\t9")]
    [InlineData("0\t0\tCOIN\t500\n1\t1\tDIA\n2\t0\tCOIN\t9")]
    [InlineData("0\t0\tCOIN\t500\n1\tx\tDIA\t20\n2\t0\tCOIN\t9")]
    [InlineData("0\t0\tCOIN\t500\n1\t1\t1\t20\n2\t0\tCOIN\t9")]
    public void A_row_that_does_not_read_ends_the_load_keeping_the_rows_before_it(string text)
    {
        Assert.Throws<ContentFormatException>(() => DataDailyCheck.Load(text));

        Assert.Equal(1, DataDailyCheck.Count);
        Assert.Equal(500, DataDailyCheck.GetAt(0).rewardValue);
    }

    [Fact]
    public void The_reward_text_is_the_amount_and_its_unit_the_box_name_or_nothing_for_no_box()
    {
        using var client = new ClientWorld();
        DataBox.Load(Boxes);
        DataDailyCheck.Load(Week);

        // A box reward's value is a row in DataBox, so 0 reads as Gem Box, while -1 gives an empty
        // text.
        Assert.Equal(
            ["500 " + LocalizeManager.GetString(TextId.CoinsUnit), "20 " + LocalizeManager.GetString(TextId.Diamonds), "Gem Box", ""],
            new[] { 0, 1, 3, 6 }.Select(i => DataDailyCheck.GetAt(i).GetRewardString()));
    }
}
