/*
 * Loads small tab-separated texts into the static tables DataBox, ItemRateFromBox and DataPackage
 * and checks what reads back. The tables keep their rows between tests, so a test loads the text
 * it needs before it asserts. The class sits in StaticTablesCollection because xUnit does not run
 * the tests of one collection in parallel, so one test's load cannot replace the rows another is
 * reading.
 */
using Game.Data;

namespace Game.Tests.Data;

[Collection(StaticTablesCollection.Name)]
public class BoxAndPackageTests
{
    /// <summary>
    /// The eleventh and twelfth cells bound the grades and the thresholds start at the fourteenth:
    /// grades 2 to 4 need three (1, 0.3, 0.05 after the 1), grade 4 alone needs one.
    /// </summary>
    internal const string Boxes =
        "0\tMask Box\tMASK\t1\t0\t5\t2\t600\t100\t300\t2\t4\t1\t0.3\t0.05\n" +
        "\n" +
        "1\tCape Box\tCAPE\t0\t0\t5\t1\t600\t100\t101\t4\t4\t1\n";

    [Fact]
    public void Boxes_load_past_blank_lines_with_one_threshold_per_grade()
    {
        DataBox.Load(Boxes);
        Assert.Equal(2, DataBox.Count);
        Assert.Equal(3, DataBox.GetAt(0).gradeRate.Length);
        Assert.Single(DataBox.GetAt(1).gradeRate);
        Assert.Equal("S ~ Z", DataBox.GetAt(0).gradeRangeStr);
        Assert.Equal("Z", DataBox.GetAt(1).gradeRangeStr);
    }

    /// <summary>
    /// The cases fit a price climbing from the ninth cell to the tenth over 100 levels: 100 + (300
    /// - 100) * 50 / 100 = 200, and 100 + (101 - 100) * 150 / 100 = 101.5, whose fraction is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(0, 50, 200)]
    [InlineData(1, 150, 101)]
    public void Price_grows_with_the_best_level(int box, int bestLevel, int price)
    {
        DataBox.Load(Boxes);
        Assert.Equal(price, DataBox.GetAt(box).PriceAt(bestLevel));
    }

    /// <summary>
    /// In turn: a type name in the wrong case, two thresholds where grades 0 to 2 need three, and a
    /// lowest grade of 3 above a highest of 1.
    /// </summary>
    [Theory]
    [InlineData("0\tA\tmask\t1\t0\t5\t2\t600\t100\t300\t0\t0\t1\n")]
    [InlineData("0\tA\tMASK\t1\t0\t5\t2\t600\t100\t300\t0\t2\t1\t0.5\n")]
    [InlineData("0\tA\tMASK\t1\t0\t5\t2\t600\t100\t300\t3\t1\t1\n")]
    public void Bad_box_rows_are_errors(string text) => Assert.Throws<ContentFormatException>(() => DataBox.Load(text));

    [Fact]
    public void Box_rewards_scale_the_level_tables_by_the_multiplier()
    {
        DataBox.Load(Boxes);
        // The first line gives the number of entries, so the text after two rows is not read.
        // Index 1 is the second row, and box 0 has multiplier 2: 200 * 2 coins and 20 * 2
        // experience.
        DataBox.LoadCoinAndExpArray("2\n10\t100\n20\t200\nignored\n");
        Assert.Equal(2, DataBox.RewardLevelCount);
        Assert.Equal(400, DataBox.GetAt(0).rewardCoin(1));
        Assert.Equal(40, DataBox.GetAt(0).rewardExp(1));
    }

    [Theory]
    [InlineData(0, BoxRewardType.MASK)]
    [InlineData(59, BoxRewardType.MASK)]
    [InlineData(60, BoxRewardType.GLOVE)]
    [InlineData(84, BoxRewardType.GLOVE)]
    [InlineData(85, BoxRewardType.CAPE)]
    [InlineData(99, BoxRewardType.CAPE)]
    public void Item_rates_split_mask_boxes_on_half_open_intervals(int draw, BoxRewardType expected)
    {
        ItemRateFromBox.Load("0\t0\t60\t60\t85\t85\t100\n");
        Assert.Equal(expected, ItemRateFromBox.RewardTypeForDraw(0, draw));
    }

    /// <summary>
    /// The unreadable start becomes 0, so masks hold 0 to 10 and gloves start at 50; a draw of 30
    /// lies between them. Box 5 has no row and falls back to MASK instead of throwing.
    /// </summary>
    [Fact]
    public void Item_rates_read_a_letter_as_zero_give_mask_in_gaps_and_past_the_end_and_replace_on_reload()
    {
        ItemRateFromBox.Load("0\tx\t10\t50\t60\t60\t100\n");
        Assert.Equal(0f, ItemRateFromBox.GetAt(0).minMaskRate);
        Assert.Equal(BoxRewardType.MASK, ItemRateFromBox.RewardTypeForDraw(0, 30));
        Assert.Equal(BoxRewardType.MASK, ItemRateFromBox.RewardTypeForDraw(5, 90));
        ItemRateFromBox.Load("0\t0\t0\t0\t100\t0\t0\n");
        Assert.Equal(1, ItemRateFromBox.Count);
        Assert.Equal(BoxRewardType.GLOVE, ItemRateFromBox.RewardTypeForDraw(0, 10));
    }

    [Fact]
    public void Packages_load_in_store_order_and_skip_short_lines()
    {
        DataPackage.Load("0\tDIA\tDiamonds 100\t-1\t0\t100\t0\t1\tNONE\t0\t-1\n\n1\tPACKAGE\tCoin Boost\t-1\t0\t0\t0\t3\tCOIN3\t86400\t4\n");
        Assert.Equal(2, DataPackage.Count);
        Assert.Equal((PackageBooster.COIN3, 4), (DataPackage.GetAt(1).booster, DataPackage.GetAt(1).startAtId));
    }

    /// <summary>
    /// The first case fails on its start id of 8, the second on the type GEM; a start id of -1 is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("0\tDIA\tx\t-1\t0\t100\t0\t1\tNONE\t0\t8\n")]
    [InlineData("0\tGEM\tx\t-1\t0\t100\t0\t1\tNONE\t0\t-1\n")]
    public void Package_start_ids_beyond_the_deadline_slots_and_unknown_types_are_errors(string text) =>
        Assert.Throws<ContentFormatException>(() => DataPackage.Load(text));
}
