using Game.Data;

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

    public BoxSlotTests() => DataBox.Load(Boxes);

    public void Dispose()
    {
        DataObtainBox.ResetSlots();
        DataChallenge.BestLevel = 0;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(600, 1)]
    [InlineData(601, 2)]
    [InlineData(0, 0)]
    [InlineData(-1199, 0)]
    [InlineData(-1200, 0)]
    [InlineData(-1000000, 0)]
    public void Opening_now_costs_a_diamond_per_started_ten_minutes_and_never_less_than_nothing(int secondsLeft, int cash)
    {
        DataObtainBox.LoadMember("3,57\n");
        DataObtainBox.SetBoxRemainSecond(0, secondsLeft);
        Assert.Equal(cash, DataObtainBox.GetAt(0)!.OpenNeedCash);
    }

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

    [Fact]
    public void The_slot_text_has_a_row_per_usable_slot()
    {
        DataObtainBox.LoadMember("3,57\n-1,-1\n-1,-1\n-1,-1\n-1,-1\n");
        Assert.Equal("3,57\n-1,-1\n-1,-1\n-1,-1\n-1,-1\n", DataObtainBox.SaveData);
        DataObtainBox.SetLocked6Slot(false);
        Assert.Equal("3,57\n-1,-1\n-1,-1\n-1,-1\n-1,-1\n-1,-1\n", DataObtainBox.SaveData);
    }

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
}
