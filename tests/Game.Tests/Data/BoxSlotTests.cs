/*
 * Drives the box slots of DataObtainBox: member text fills them, earned boxes take free ones, and
 * tests check state, time left, diamond cost and the saved text. Kinds come from DataBox, which
 * must be loaded first because opening times, prices and draw rates are read from it. Boxes made
 * by AddByCash and AddByFree follow another path and take no slot. A draw is settled by passing a
 * seeded Random, or a DrawsAt holding a chosen value, to Add.
 */
using Game.Data;
using Game.Scenes;

namespace Game.Tests.Data;

[Collection(StaticTablesCollection.Name)]
public sealed class BoxSlotTests : IDisposable
{
    // Kinds: 0 always drawn, 1 never by a challenge drop; opening times 600 and 3600 seconds.
    private const string Boxes =
        "0\tWood\tMASK\t1\t0\t5\t2\t600\t100\t300\t0\t2\t1\t0.3\t0.05\n" +
        "1\tShop\tPET\t0\t0\t5\t1\t3600\t100\t300\t1\t3\t1\t0.5\t0.1\n" +
        "2\tGold\tRUNE\t0\t0\t5\t1\t3600\t100\t300\t1\t3\t1\t0.5\t0.1\n" +
        "3\tIron\tMASK\t0\t0\t5\t1\t3600\t100\t300\t1\t3\t1\t0.5\t0.1\n" +
        "4\tStone\tMASK\t0\t0\t5\t1\t3600\t100\t300\t1\t3\t1\t0.5\t0.1\n" +
        "5\tClay\tMASK\t0\t0\t5\t1\t3600\t100\t300\t1\t3\t1\t0.5\t0.1\n";

    /// <summary>
    /// xUnit builds a new instance for each test, so these six kinds are loaded before the test
    /// body; a test needing other kinds loads over them.
    /// </summary>
    public BoxSlotTests() => DataBox.Load(Boxes);

    public void Dispose() => RunState.Reset();

    /// <summary>
    /// The cost is the seconds divided by 600, rounded up, with a floor of zero: 600 gives 1 and
    /// 601 gives 2. The floor matters for overdue boxes, since rounding -1200 / 600 alone would
    /// give -2 diamonds.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(599, 1)]
    [InlineData(600, 1)]
    [InlineData(601, 2)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(-1199, 0)]
    [InlineData(-1200, 0)]
    [InlineData(-1000000, 0)]
    public void Opening_now_costs_a_diamond_per_started_ten_minutes_and_never_less_than_nothing(int secondsLeft, int cash)
    {
        DataObtainBox.LoadMember("3,57\n");
        DataObtainBox.SetBoxRemainSecond(0, secondsLeft);
        Assert.Equal(cash, DataObtainBox.GetAt(0)!.OpenNeedCash);
    }

    /// <summary>
    /// BestLevel is set first because both calls read it. At 50 the price is 100 + 200 * 50 / 100 =
    /// 200; 500 is cut to 300, giving 100 + 200 * 300 / 100 = 700. A level of -1 makes the free box
    /// take that capped best level, and it arrives already opened at no price.
    /// </summary>
    [Theory]
    [InlineData(50, 200)]
    [InlineData(500, 700)]
    public void A_shop_box_is_priced_by_the_best_level_capped_at_300(int bestLevel, int price)
    {
        DataChallenge.BestLevel = bestLevel;
        Assert.Equal(price, DataObtainBox.AddByCash(1).PriceForCash);
        var reward = DataObtainBox.AddByFree(1, -1);
        Assert.Equal((0, BoxState.OPENED, Math.Min(bestLevel, 300)), (reward.PriceForCash, reward.State, reward.ChallengeLevel));
    }

    /// <summary>
    /// An empty slot is written as -1,-1 so that the row number still tells the slot. Unlocking the
    /// sixth slot adds a row; other tests here expect five, so the unlock must not outlive this
    /// test.
    /// </summary>
    [Fact]
    public void The_slot_text_has_a_row_per_usable_slot()
    {
        DataObtainBox.LoadMember("3,57\n-1,-1\n-1,-1\n-1,-1\n-1,-1\n");
        Assert.Equal("3,57\n-1,-1\n-1,-1\n-1,-1\n-1,-1\n", DataObtainBox.SaveData);
        DataObtainBox.SetLocked6Slot(false);
        Assert.Equal("3,57\n-1,-1\n-1,-1\n-1,-1\n-1,-1\n-1,-1\n", DataObtainBox.SaveData);
    }

    /// <summary>
    /// Position in the text is the slot number, so a blank line leaves slot 1 empty and 2,3 stays
    /// in slot 2. Rows with a letter or a missing cell also become empty slots. With the sixth slot
    /// locked, the rows after the fifth are dropped.
    /// </summary>
    [Theory]
    [InlineData("5,10\n\n2,3\n", "5,10\n-1,-1\n2,3\n-1,-1\n-1,-1\n")]
    [InlineData("5,10\nx,3\n2\n", "5,10\n-1,-1\n-1,-1\n-1,-1\n-1,-1\n")]
    [InlineData("", "-1,-1\n-1,-1\n-1,-1\n-1,-1\n-1,-1\n")]
    [InlineData("1,1\n1,2\n1,3\n1,4\n1,5\n1,6\n1,7\n", "1,1\n1,2\n1,3\n1,4\n1,5\n")]
    public void A_gap_in_the_member_text_leaves_an_empty_slot_and_never_an_empty_save_text(string member, string saved)
    {
        DataObtainBox.LoadMember(member);
        Assert.Equal(saved, DataObtainBox.SaveData);
    }

    /// <summary>
    /// Slots 0 and 1 are taken, so the box lands in slot 2. Its kind is 0 because the other rates
    /// are 0 and this draw lies above that. Two more boxes fill slots 3 and 4, after which Add
    /// returns null.
    /// </summary>
    [Fact]
    public void A_new_box_takes_the_first_free_slot_and_starts_its_opening_time()
    {
        DataObtainBox.LoadMember("3,57\n4,20\n");
        var box = DataObtainBox.Add(30, new Random(1))!;
        Assert.Equal((2, 0, 30), (box.order, box.index, box.ChallengeLevel));
        Assert.Equal((600, BoxState.OPENING), (box.RemainTime, box.State));
        Assert.Equal(1, box.OpenNeedCash);
        DataObtainBox.Add(30, new Random(1));
        DataObtainBox.Add(30, new Random(1));
        Assert.Null(DataObtainBox.Add(30, new Random(1)));
    }

    /// <summary>
    /// The slot keeps the same object and marks it empty, so a caller still holding the box sees
    /// the change, and the slot can be filled again at once.
    /// </summary>
    [Fact]
    public void Removing_a_slot_box_empties_it_in_place()
    {
        DataObtainBox.LoadMember("3,57\n");
        DataObtainBox.SetBoxRemainSecond(0, 100);
        var box = DataObtainBox.GetAt(0)!;
        box.Remove();
        Assert.Equal((BoxState.EMPTY, -1, false), (box.State, box.order, box.IsFree));
        Assert.Same(box, DataObtainBox.GetAt(0));
        Assert.Equal(0, DataObtainBox.isCanAddIndex);
    }

    /// <summary>
    /// A draw of 0 still reaches the kinds with rate 0, and the last of them wins, so kind 5 is
    /// added. Its 3600 seconds cost 3600 / 600 = 6 diamonds, while the first box, with no time
    /// left, is opened and costs nothing.
    /// </summary>
    [Fact]
    public void A_box_in_the_second_slot_runs_its_own_kinds_time_and_costs_diamonds_to_open_early()
    {
        DataObtainBox.LoadMember("0,5\n");
        DataObtainBox.SetBoxRemainSecond(0, 0);
        var box = DataObtainBox.Add(30, new DrawsAt(0))!;
        Assert.Equal((1, 5, 3600), (box.order, box.index, box.needTime));
        Assert.Equal((3600, BoxState.OPENING, 6), (box.RemainTime, box.State, box.OpenNeedCash));
        var first = DataObtainBox.GetAt(0)!;
        Assert.Equal((BoxState.OPENED, 0), (first.State, first.OpenNeedCash));
    }

    /// <summary>
    /// A reward box has no slot of its own, so removing it must not clear slot 0, whose box keeps
    /// its 100 seconds.
    /// </summary>
    [Fact]
    public void Removing_a_box_held_outside_the_slots_empties_it_and_leaves_the_slots()
    {
        DataObtainBox.LoadMember("3,57\n");
        DataObtainBox.SetBoxRemainSecond(0, 100);
        var reward = DataObtainBox.AddByFree(1, 10);
        reward.Remove();
        Assert.Equal((BoxState.EMPTY, -1), (reward.State, reward.order));
        Assert.Equal(100, DataObtainBox.GetAt(0)!.RemainTime);
    }

    // Kind-draw rates by row: 0.875, 0.5, 0.25, 0.0625, then two shop kinds a draw never reaches.
    private const string DrawnBoxes =
        "0\tWood\tMASK\t0.875\t0\t5\t2\t600\t100\t300\t0\t2\t1\t0.3\t0.05\n" +
        "1\tIron\tMASK\t0.5\t0\t5\t1\t3600\t100\t300\t1\t3\t1\t0.5\t0.1\n" +
        "2\tGold\tRUNE\t0.25\t0\t5\t1\t3600\t100\t300\t1\t3\t1\t0.5\t0.1\n" +
        "3\tGem\tPET\t0.0625\t0\t5\t1\t3600\t100\t300\t1\t3\t1\t0.5\t0.1\n" +
        "4\tShop\tMASK\t-1\t0\t5\t1\t3600\t100\t300\t1\t3\t1\t0.5\t0.1\n" +
        "5\tShop\tPET\t-1\t0\t5\t1\t3600\t100\t300\t1\t3\t1\t0.5\t0.1\n";

    /// <summary>
    /// Rates fall row by row, and a draw equal to a rate still reaches it: 0.5 gives kind 1, but
    /// 0.6 stays at 0. A draw of 0 passes 0.0625 and stops before -1. A draw of 1 reaches no rate
    /// and falls back to kind 0. The rates are exact binary fractions, so the equal cases compare
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0)]
    [InlineData(0.875, 0)]
    [InlineData(0.6, 0)]
    [InlineData(0.5, 1)]
    [InlineData(0.3, 1)]
    [InlineData(0.25, 2)]
    [InlineData(0.1, 2)]
    [InlineData(0.0625, 3)]
    [InlineData(0.0, 3)]
    public void An_earned_box_is_the_last_kind_whose_rate_the_draw_reaches(double draw, int kind)
    {
        DataBox.Load(DrawnBoxes);
        // Empty text clears the slots, so Add has room and does not return null.
        DataObtainBox.LoadMember("");
        Assert.Equal(kind, DataObtainBox.Add(10, new DrawsAt(draw))!.index);
    }
}
