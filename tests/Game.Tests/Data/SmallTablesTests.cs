/*
 * Checks the smaller static tables: stat points, challenge levels, pets, runes, rune prices,
 * experience, tips, money power and timed experience events. A test feeds a table a short text and
 * then looks at the values read, the limits they are held to, or the ContentFormatException
 * raised. Stat levels, rune numbering and the current event live in static state, so tests set or
 * reset them before relying on them. The shared collection keeps these tests from running
 * alongside others that load the same tables.
 */
using System.Numerics;
using Game.Data;

namespace Game.Tests.Data;

[Collection(StaticTablesCollection.Name)]
public class SmallTablesTests
{
    [Fact]
    public void Stat_levels_are_held_within_their_table()
    {
        // The first line is the row count. Rows 0 to 100 hold ten times their level, so 150 is cut
        // to 100, and -3 is raised to 0, where the damage is 0.
        DataPoint.LoadDamage("101\n" + string.Concat(Enumerable.Range(0, 101).Select(i => $"{i * 10}\n")));
        DataPoint.DamageLevel = 150;
        Assert.Equal(100, DataPoint.DamageLevel);
        Assert.True(DataPoint._damage.IsMaxLevel);
        DataPoint.DamageLevel = -3;
        Assert.Equal(BigInteger.Zero, DataPoint.CurrentDamage);
    }

    /// <summary>
    /// The cost is the spent points divided by five, rounded down, plus one: 12 + 3 = 15 gives 3 +
    /// 1 = 4, while 4 points still cost 1.
    /// </summary>
    [Theory]
    [InlineData(12, 3, 4)]
    [InlineData(0, 0, 1)]
    [InlineData(4, 0, 1)]
    [InlineData(5, 0, 2)]
    public void Reset_costs_one_diamond_per_five_points_plus_one(int damage, int attackSpeed, int cost)
    {
        var table = "20\n" + string.Concat(Enumerable.Range(0, 20).Select(i => $"{1 + i * 0.1}\n"));
        DataPoint.LoadDamage("20\n" + string.Concat(Enumerable.Range(0, 20).Select(i => $"{i}\n")));
        foreach (var load in new Action<string>[] { DataPoint.LoadAttackSpeed, DataPoint.LoadCriRate, DataPoint.LoadCriDamage, DataPoint.LoadCoinPlus })
            load(table);
        // Clears levels left over from earlier tests, which would add to the points counted. The
        // tables are loaded first because a level is held to its table's length, and 20 rows leave
        // room for 12.
        DataPoint.ResetPoint();
        DataPoint.DamageLevel = damage;
        DataPoint.AttackSpeedLevel = attackSpeed;
        Assert.Equal(cost, DataPoint.CurrentResetNeedCash);
    }

    [Fact]
    public void Challenge_levels_and_boss_hit_points()
    {
        DataChallenge.Load("2\n0\t1200\t1\t15\t20\t6\t0\t0\t0\t0\t0\n1\t2400\t2\t15\t20\t6\t9\t0\t0\t0\t0\n");
        Assert.Equal(2, DataChallenge.Count);
        // Hit points are the second cell times the fourth: 1200 × 15 = 18000.
        Assert.Equal(new BigInteger(18000), DataChallenge.GetAt(0).bossHp);
        // The best level is held between 0 and 300, not to the two rows loaded here, and the box
        // level follows it down to 0.
        DataChallenge.BestLevel = 301;
        Assert.Equal(300, DataChallenge.BestLevel);
        DataChallenge.BestLevel = -1;
        Assert.Equal(0, DataChallenge.BuyBoxLevel);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(DataChallenge.BossTypeCount)]
    public void Challenge_level_naming_an_unknown_boss_type_is_refused(int bossType)
    {
        var fault = Assert.Throws<ContentFormatException>(() =>
            DataChallenge.Load($"2\n0\t1200\t0\t15\t20\t6\t0\t0\t0\t0\t0\n1\t2400\t{bossType}\t15\t20\t6\t9\t0\t0\t0\t0\n"));
        Assert.Equal(3, fault.Line);
    }

    [Fact]
    public void Pets_carry_one_ability_per_grade()
    {
        // A blank line ends this table, so the row after it is not read. The owned pet list
        // differs: there a blank line is skipped.
        DataPet.Load("0\tSprout\tCoins +{0}%\t5\t10\t20\t40\n\n1\tLost\tx\t1\t1\t1\t1\n");
        Assert.Equal(1, DataPet.Count);
        Assert.Equal(new[] { 5, 10, 20, 40 }, DataPet.GetAt(0).gradeAbility);
        Assert.Equal(1, DataPet.GetAt(0).spriteIndex);
    }

    [Fact]
    public void Runes_read_numbers_or_numeric_strings_and_number_them_in_construction_order()
    {
        DataRune.ResetIndexCount();
        const string rune = "{\"type\":1,\"name\":\"n\",\"rune_id\":\"baseattack\",\"info\":\"{V}\",\"b_min\":0.5,\"b_max\":\"0.8\"," +
                            "\"a_min\":1,\"a_max\":2,\"s_min\":3,\"s_max\":4,\"sp_min\":5,\"sp_max\":\"6\"}";
        var first = DataRune.ParseList($"[{rune},{rune}]");
        var again = DataRune.ParseList($"[{rune}]");
        Assert.Equal((0.5f, 0.8f), (first[0].values[0, 0], first[0].values[0, 1]));
        // The numbering runs on from one ParseList call to the next, so the second call starts at
        // 2. Code that loads the table again has to call ResetIndexCount first to get indexes from
        // 0.
        Assert.Equal(new[] { 0, 1, 2 }, first.Concat(again).Select(r => r.index));
        Assert.Equal(1, first[1].spriteIndex);
        DataRune.ResetIndexCount();
        Assert.Equal(0, DataRune.ParseList($"[{rune}]")[0].index);
    }

    [Theory]
    [InlineData("{}", 0)]
    [InlineData("not json", 0)]
    public void A_rune_text_that_is_not_an_array_gives_no_rows(string text, int count) => Assert.Equal(count, DataRune.ParseList(text).Count);

    /// <summary>
    /// Once the text is an array, a bad element is an error and not a skipped row, whereas text
    /// that is no array gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("[{\"type\":1}]")]
    public void Incomplete_rune_elements_are_errors(string text) => Assert.Throws<ContentFormatException>(() => DataRune.ParseList(text));

    [Fact]
    public void Rune_maker_and_prices_parse()
    {
        // The first line is the number of runes a making needs, and the others are the rune kinds
        // on offer. The blank line and the carriage return are passed over.
        var maker = DataRuneMaker.Parse("3\n4\n\n9\r\n");
        Assert.Equal(3, maker.needRuneForMakingRune);
        Assert.Equal(new[] { 4, 9 }, maker.runeIndexsForRuneMaker);
        var prices = DataRunePrice.Parse("1\t2\t3\t4\n5\t6\t7\t8\n9\t10\t11\t12\n13\t14\t15\t16\textra\n");
        Assert.Equal(new[] { 1, 2, 3, 4 }, prices.NeedMaskTokenForMakingRune);
        Assert.Equal(new[] { 13, 14, 15, 16 }, prices.MixNeedDia);
        Assert.Throws<ContentFormatException>(() => DataRunePrice.Parse("1\t2\t3\t4\n"));
    }

    /// <summary>
    /// With 23 kinds the valid rune indexes are 0 to 22. The first two texts fail on the count, the
    /// last two on an index.
    /// </summary>
    [Theory]
    [InlineData("2\n4\n")]
    [InlineData("4\n4\n")]
    [InlineData("3\n4\n30\n")]
    [InlineData("3\n-1\n")]
    public void A_maker_file_asking_another_count_than_three_or_offering_a_rune_outside_the_table_is_refused(string text) =>
        Assert.Throws<ContentFormatException>(() => DataRuneMaker.Parse(text, kindCount: 23));

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    public void A_free_rune_price_is_refused(int line, int grade)
    {
        // Four price lines with one cell per grade. One cell is set to 0 and the others stay
        // positive, so that single zero causes the refusal.
        var rows = new[] { "1500\t2000\t2500\t3000", "900\t1200\t1500\t1800", "80\t200\t500\t1250", "50\t125\t300\t750" };
        var cells = rows[line].Split('\t');
        cells[grade] = "0";
        rows[line] = string.Join('\t', cells);
        Assert.Throws<ContentFormatException>(() => DataRunePrice.Parse(string.Join('\n', rows) + "\n"));
    }

    [Fact]
    public void Experience_must_start_at_zero_and_rise()
    {
        Assert.Equal(new BigInteger[] { 0, 10, 30 }, DataExp.Parse("3\n0\n10\n30\n"));
        Assert.Throws<ContentFormatException>(() => DataExp.Parse("2\n5\n10\n"));
        // Two equal steps are refused as well, so the rise must be strict.
        Assert.Throws<ContentFormatException>(() => DataExp.Parse("3\n0\n10\n10\n"));
    }

    [Fact]
    public void Tips_are_the_non_empty_lines() => Assert.Equal(new[] { "a", "b" }, DataTip.Parse("a\n\nb\n"));

    /// <summary>
    /// The results fit the index of the first threshold that the amount does not exceed, held to
    /// the last row. After the division by 100, 0 gives 0, 500 gives 1 because it is within 1000,
    /// and 6000 passes 5000 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(50_000, 1)]
    [InlineData(600_000, 2)]
    [InlineData(0, 0)]
    public void Money_power_bonus_comes_from_the_first_threshold_reached(long coin, int bonus)
    {
        DataMoneyPower.Load("3\n0\n1000\n5000\n");
        Assert.Equal(bonus, DataMoneyPower.GetPowerRateByCoin(coin / 100));
    }

    /// <summary>
    /// Factor 1 leaves the bonus at 2. Factor 1.5 adds 100 to it; multiplying would give 3.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 102)]
    [InlineData(1f, 2)]
    public void A_money_power_rune_raises_the_bonus(float runeFactor, int rate)
    {
        DataMoneyPower.Load("3\n0\n1000\n5000\n");
        DataMoneyPower.CheckCoinAndCalculateAdditionalDmg(600_000, runeFactor);
        Assert.Equal(rate, DataMoneyPower.CurrentAdditionalRate);
    }

    [Fact]
    public void Hot_time_finds_the_next_unfinished_event_and_holds_rates()
    {
        // At this moment the first event is over, the second is running and the third is still to
        // come, so the search settles on index 1.
        var now = new DateTime(2024, 5, 1, 12, 0, 0);
        DataEventExpHotTime.Load(
            "2024-04-01 00:00:00\t2024-04-02 00:00:00\t2\n2024-05-01 00:00:00\t2024-05-02 00:00:00\t3\n2024-06-01 00:00:00\t2024-06-02 00:00:00\tword\n",
            now);
        Assert.Equal(1, DataEventExpHotTime.ValidEventIndex);
        DataEventExpHotTime.ToNextEventIndex();
        Assert.Equal(2, DataEventExpHotTime.ValidEventIndex);
        // The third event has "word" where its rate belongs, which reads as 1, the rate without a
        // bonus.
        Assert.Equal(1f, DataEventExpHotTime.GetSoonExpHotTime()!.GetExpHotRate());
        DataEventExpHotTime.ToNextEventIndex();
        Assert.Equal(-1, DataEventExpHotTime.ValidEventIndex);
        // A rate above 10 is cut to 10, and 0.5 does not count as hot time.
        DataEventExpHotTime.CurrentExpHotRate = 15;
        Assert.Equal(10f, DataEventExpHotTime.CurrentExpHotRate);
        DataEventExpHotTime.CurrentExpHotRate = 0.5f;
        Assert.False(DataEventExpHotTime.IsExpHotTime);
    }
}
