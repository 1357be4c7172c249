/*
 * Runs owned masks, gloves, capes and pets through their life: drawn new, upgraded, re-rolled,
 * equipped in decks, saved as text and loaded back. The constructor fills static kind and
 * challenge tables before each test, and Dispose resets the run state after it. Many tests start
 * from a tab-separated row whose cells are kind, grade, upgrade level, price, damage, distinct
 * value, crit rate, crit damage, a further option, experience rate, move speed, challenge level
 * and second kind. An option of 1 means the item lacks it, and -1 in the last two cells means
 * none.
 */
using Game.Core;
using Game.Data;
using Game.Scenes;

namespace Game.Tests.Data;

[Collection(StaticTablesCollection.Name)]
public sealed class OwnedEquipmentTests : IDisposable
{
    // Narrow distinct ranges: the case in which an upgraded item used to map back several levels low.
    internal const string Masks = "0\tOak\ti0\tadogen\t1.5\t2\n1\tStone\ti1\t\t1.5\t2\n2\tStorm\ti2\tlaser\t1.5\t2\n";
    private const string Capes = "0\tDmg\ti\t\t1.5\t2\t0\n1\tExp\ti\t\t1.5\t2\t4\n2\tMove\ti\t\t1.5\t2\t5\n3\tCrit\ti\t\t1.5\t2\t2\n4\tMaskSkill\ti\t\t1.5\t2\t6\n5\tBoth\ti\t\t1.5\t2\t9\n";

    // Real rows with no recorded challenge level, so the load check leaves them as they are.
    internal const string PlainMask = "0\t0\t0\t10000\t1\t1.75\t1\t1\t1\t1\t1\t-1\t-1\t";
    private const string ZMask = "2\t4\t5\t32000000\t3.5\t1.9\t0.3\t12.25\t1\t1.157625\t1.4\t-1\t1\t";

    private static readonly int[] NoDecks = { -1, -1, -1 };

    /// <summary>
    /// xUnit builds a new instance for each test, so these tables are in place even after another
    /// class in the collection has loaded its own. Three hundred challenge rows cover the levels 0
    /// to 299 that the tests draw at.
    /// </summary>
    public OwnedEquipmentTests()
    {
        DataMask.Load(Masks);
        DataCape.Load(Capes);
        DataChallenge.Load("300\n" + string.Concat(Enumerable.Range(0, 300).Select(i => $"{i}\t100\t0\t10\t15\t6\t0\t0\t0\t0\t0\n")));
    }

    public void Dispose() => RunState.Reset();

    [Fact]
    public void A_list_text_reads_back_to_the_same_text()
    {
        // The tab that ends each row and every digit must come back as they were; a value such as
        // 1.157625 would show a loss of precision.
        var text = PlainMask + "\n" + ZMask + "\n";
        DataObtainMask.Load(text, NoDecks, new Random(1));
        Assert.Equal(text, DataObtainMask.SaveData);
        var z = DataObtainMask.Get(1)!;
        Assert.True(z.isZMask);
        Assert.Equal(1, z.DataForZ!.index);
        Assert.Equal(1.157625f, z.ExpRate);
        Assert.False(DataObtainMask.isChangedMaskOption);
    }

    /// <summary>
    /// Nine cells leave experience rate and move speed at 1 and the challenge level at 0, while
    /// eleven cells give -1 for the level. The last row names second kind 7, but its grade is 3, so
    /// the number is dropped and IndexForZ is -1.
    /// </summary>
    [Theory]
    [InlineData("0\t1\t0\t50000\t2\t1.6\t1\t1\t1", 1f, 1f, 0)]
    [InlineData("0\t1\t0\t50000\t2\t1.6\t1\t1\t1\t3\t1.5", 3f, 1.5f, -1)]
    [InlineData("0\t1\t0\t50000\t2\t1.6\t1\t1\t1\t3\t1.5\t40", 3f, 1.5f, 40)]
    [InlineData("0\t3\t0\t1000000\t2\t1.6\t1\t1\t1\t3\t1.5\t40\t7\t", 3f, 1.5f, 40)]
    public void Short_rows_read_their_missing_parts_as_absent(string row, float expRate, float moveSpeed, int challengeLevel)
    {
        var mask = new DataObtainMask(row);
        Assert.Equal(expRate, mask.ExpRate);
        Assert.Equal(moveSpeed, mask.MoveSpeed);
        Assert.Equal(challengeLevel, mask.ChallengeLevel);
        Assert.Equal(-1, mask.IndexForZ);
    }

    /// <summary>
    /// The middle line is blank, has "x" as its upgrade level, or names kind 9 in a table of three.
    /// The last case also ends without a line feed. Looking at row count - 1 shows that the good
    /// row after the bad line survived.
    /// </summary>
    [Theory]
    [InlineData(PlainMask + "\n\n" + ZMask + "\n", 2)]
    [InlineData(PlainMask + "\n0\t0\tx\n" + ZMask + "\n", 2)]
    [InlineData(PlainMask + "\n9\t0\t0\t10000\t1\t1.75\t1\t1\t1\t1\t1\t-1\t-1\t\n" + ZMask, 2)]
    public void Blank_and_unreadable_lines_drop_only_themselves(string text, int count)
    {
        DataObtainMask.Load(text, NoDecks, new Random(1));
        Assert.Equal(count, DataObtainMask.Count);
        Assert.Equal(ZMask + "\n", DataObtainMask.Get(count - 1) + "\n");
    }

    [Fact]
    public void Removing_an_item_mends_the_decks_and_an_empty_text_keeps_them()
    {
        var rows = string.Concat(Enumerable.Repeat(PlainMask + "\n", 6));
        DataObtainMask.Load(rows, new[] { 2, 0, 5 }, new Random(1));
        // Removing row 2 frees deck 0, which held it, leaves deck 1 at row 0 and moves deck 2 from
        // 5 to 4, because the later rows shift down by one.
        DataObtainMask.RemoveAt(2, new Notices());
        Assert.Equal(new[] { -1, 0, 4 }, DataObtainMask.UseIndexArray);
        Assert.Null(DataObtainMask.UsedMask(0));
        // An empty text empties the list but does not take over the deck array passed with it, so
        // deck 2 still says 4. That index now points past the list, and UsedMask answers null for
        // it.
        DataObtainMask.Load("", NoDecks, new Random(1));
        Assert.Equal(new[] { -1, 0, 4 }, DataObtainMask.UseIndexArray);
        Assert.Null(DataObtainMask.UsedMask(2));
    }

    [Fact]
    public void Upgrades_double_the_price_and_hold_crit_rate_and_move_speed_at_their_limits()
    {
        // One upgrade brings crit rate 0.49 and move speed 3.9 to their limits, 0.5 and 4. Damage
        // is 1, meaning the option is absent, and an upgrade must not grow it into a present one.
        var mask = new DataObtainMask("0\t2\t0\t200000\t1\t1.6\t0.49\t1\t1\t1\t3.9\t-1\t-1\t");
        mask.Upgrade();
        Assert.Equal((0.5f, 4f, 1f), (mask.CriRate, mask.MoveSpeed, mask.Damage));
        mask.Upgrade();
        Assert.Equal(0.5f, mask.CriRate);
        var plain = new DataObtainMask(PlainMask);
        for (var i = 0; i < 3; i++) plain.Upgrade();
        // Three doublings: 10000, 20000, 40000, 80000.
        Assert.Equal(80000, plain.NeedCoin);
        Assert.All(Enum.GetValues<OptionSlot>(), slot => Assert.Equal(1f, plain.Option(slot)));
        Assert.False(new DataObtainMask("0\t0\t21\t10000\t1\t1.75\t1\t1\t1\t1\t1\t-1\t-1\t").isMaxLevel);
    }

    /// <summary>
    /// Grades 0 to 3 give as many options as their number. Grade 4 stays at three and gets a second
    /// kind as well, which must differ from the item's own kind.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    public void A_new_item_keeps_one_option_per_grade_up_to_three_each_in_its_window(int grade, int options)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            var mask = DataObtainMask.AddByMaskGrade(grade, 150, new Random(seed), new Notices());
            var present = Enum.GetValues<OptionSlot>().Where(s => mask.Option(s) != 1f).ToList();
            Assert.Equal(options, present.Count);
            // The upper bound sits just above 24.12, the highest damage that level 150 allows.
            Assert.All(present, slot => Assert.InRange(mask.Option(slot), 0.2f, 24.2f));
            Assert.Equal(grade == 4, mask.IndexForZ is >= 0 && mask.IndexForZ != mask.Index);
        }
    }

    /// <summary>
    /// With a count of 1 and kind 0 excluded, no kind is left to draw. Drawing again until the kind
    /// differs would loop forever, so the call has to throw.
    /// </summary>
    [Fact]
    public void A_second_kind_draw_with_one_kind_fails_instead_of_hanging() =>
        Assert.Throws<InvalidOperationException>(() => OptionRange.GetRandomOptionForZ(1, 0, new Random(1)));

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(150)]
    [InlineData(299)]
    public void An_upgraded_item_saved_and_loaded_comes_back_unchanged(int level)
    {
        var random = new Random(level);
        for (var upgrades = 0; upgrades <= 40; upgrades++)
        {
            // Emptying the list first makes the saved text hold the new item alone.
            DataObtainMask.Load("", NoDecks, random);
            var mask = DataObtainMask.AddByMaskGrade(4, level, random, new Notices());
            for (var i = 0; i < upgrades; i++) mask.Upgrade();
            var saved = DataObtainMask.SaveData;
            // The load check has to trace the upgraded distinct value back to its recorded level.
            // A range of 0.5 over 300 levels leaves about 0.0017 per level, so a small rounding
            // error after many upgrades could look like a misfit and cause a re-roll, which would
            // change the saved text.
            DataObtainMask.Load(saved, NoDecks, random);
            Assert.Equal(saved, DataObtainMask.SaveData);
            Assert.False(DataObtainMask.isChangedMaskOption, $"re-rolled at level {level} after {upgrades} upgrades");
        }
    }

    [Fact]
    public void A_row_that_no_longer_fits_its_level_is_re_rolled_there_with_its_upgrades_and_options()
    {
        // The recorded level is 100, but even level 0 would give 1.5 × 1.05^4, about 1.82, after
        // four upgrades. A stored 1.5 therefore does not fit, and the row is re-rolled. The price
        // is worked out anew as 200000 × 2^4 = 3200000 and replaces the stored 800000.
        DataObtainMask.Load("1\t2\t4\t800000\t2\t1.5\t1\t3\t1\t1\t1\t100\t-1\t\n", NoDecks, new Random(3));
        var mask = DataObtainMask.Get(0)!;
        Assert.True(DataObtainMask.isChangedMaskOption);
        Assert.Equal((4, 200000L * 16), (mask.Level, mask.NeedCoin));
        // The re-roll draws new values but keeps the choice of options: damage and crit damage
        // were the ones present in the row.
        Assert.Equal(new[] { OptionSlot.Damage, OptionSlot.CriDamage }, Enum.GetValues<OptionSlot>().Where(s => mask.Option(s) != 1f));
        Assert.InRange(mask.ValueLevel, 99, 101);
        Assert.Equal(100, mask.ChallengeLevel);
    }

    [Fact]
    public void A_row_without_a_level_is_never_re_rolled_at_load_and_its_re_roll_uses_the_value_level()
    {
        // With -1 there is no recorded level to check against, so loading leaves 1.5 alone. The
        // re-roll then derives a level from the value: 1.5 with four upgrades undone is about
        // 1.23, below the kind's range, so level 0, whose damage window lies within 1.5 to 2.5.
        DataObtainMask.Load("1\t3\t4\t16000000\t2\t1.5\t1\t3\t1\t1\t1\t-1\t-1\t\n", NoDecks, new Random(3));
        var mask = DataObtainMask.Get(0)!;
        Assert.Equal(1.5f, mask.DistinctValue);
        mask.Reset(new Random(4));
        Assert.Equal((0, 1000000L, -1), (mask.Level, mask.NeedCoin, mask.ChallengeLevel));
        Assert.Equal(3, Enum.GetValues<OptionSlot>().Count(s => mask.Option(s) != 1f));
        Assert.InRange(mask.Damage, 1.5f, 2.5f);
    }

    /// <summary>
    /// The numbers are kind rows of Capes: row 1 has attribute 4, row 4 has attribute 6, which
    /// gives no option, and row 5 has attribute 9, which gives two.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { OptionSlot.ExpRate })]
    [InlineData(4, new OptionSlot[0])]
    [InlineData(5, new[] { OptionSlot.Damage, OptionSlot.CriDamage })]
    public void A_new_cape_keeps_the_options_its_attribute_names(int kind, OptionSlot[] slots)
    {
        // The kind is drawn at random, so seeds are tried until the wanted one appears, and the
        // test ends at the first match. Running out of seeds fails the test, so a kind that never
        // comes up cannot pass unnoticed.
        for (var seed = 0; seed < 200; seed++)
        {
            var cape = DataObtainCape.AddByCapeGrade2(3, 100, new Random(seed), new Notices());
            if (cape.Index != kind) continue;
            Assert.Equal(slots, Enum.GetValues<OptionSlot>().Where(s => cape.Option(s) != 1f));
            Assert.Equal((1000000L, 40, -1), (cape.NeedCoin, cape.MaxLevel, cape.IndexForZ));
            return;
        }
        Assert.Fail("the kind was never drawn");
    }

    [Fact]
    public void The_move_speed_cape_is_full_once_its_speed_reaches_the_limit()
    {
        // Kind row 2 carries the move speed attribute, so reaching speed 4 fills it although its
        // level is only 2. The crit cape below stands at level 39, one short of the maximum of 40,
        // and has no crit value that could fill it.
        var cape = new DataObtainCape("2\t3\t1\t2000000\t1\t1.6\t1\t1\t1\t1\t3.9\t-1\t-1\t");
        Assert.False(cape.isMaxLevel);
        cape.Upgrade();
        Assert.True(cape.isMaxLevel);
        Assert.False(new DataObtainCape("3\t3\t39\t2000000\t1\t1.6\t1\t1\t1\t1\t1\t-1\t-1\t").isMaxLevel);
    }

    public static TheoryData<string, bool> CritCapes => new()
    {
        // crit rate of a cape of kind row 3 at level 5, full
        { "0.49", false },
        { "0.5", true },
        // One above 1.0 from a stored row is full too: an upgrade would cap it down to 0.5.
        { "1.2", true },
        // Exactly 1.0 means no crit option: never full by value.
        { "1", false },
    };

    [Theory]
    [MemberData(nameof(CritCapes))]
    public void The_crit_rate_cape_is_full_at_the_limit_and_never_upgraded_below_its_crit(string critRate, bool full)
    {
        // Level 5 is far below the maximum of 40, so the crit rate cell alone decides whether the
        // cape is full.
        var cape = new DataObtainCape($"3\t3\t5\t32000000\t1\t1.6\t{critRate}\t1\t1\t1\t1\t-1\t-1\t");
        Assert.Equal(full, cape.isMaxLevel);
    }

    [Fact]
    public void An_upgrade_price_that_would_pass_the_largest_number_stays_there_instead_of_wrapping()
    {
        // The price is 2^62, so doubling it gives 2^63, one more than a long can hold. The second
        // upgrade starts from the capped price and must keep it, while the level still goes on
        // from 62 to 64.
        var cape = new DataObtainCape("3\t3\t62\t4611686018427387904\t1\t1.6\t1\t1\t1\t1\t1\t-1\t-1\t");
        cape.Upgrade();
        Assert.Equal(long.MaxValue, cape.NeedCoin);
        cape.Upgrade();
        Assert.Equal((64, long.MaxValue), (cape.Level, cape.NeedCoin));
    }

    public static TheoryData<string> Classes => new() { "mask", "glove", "cape", "pet" };

    [Theory]
    [MemberData(nameof(Classes))]
    public void An_obtained_item_is_owned_and_saved(string kind)
    {
        // The constructor loads no glove or pet kinds, so they are loaded here. Both owned lists
        // start empty so that the new item lands at index 0.
        DataGlove.Load(Masks);
        DataPet.Load(OwnedPetAndRuneTests.Pets);
        DataObtainGlove.Load("", NoDecks, new Random(1));
        DataObtainPet.Load("", NoDecks);
        var random = new Random(5);
        var notices = new Notices();
        object? noticed = null;
        notices.Add<ItemAdded<DataObtainMask>>(added => noticed = added.Item);
        notices.Add<ItemAdded<DataObtainGlove>>(added => noticed = added.Item);
        notices.Add<ItemAdded<DataObtainCape>>(added => noticed = added.Item);
        notices.Add<PetAdded>(added => noticed = added.Pet);
        // Tuple elements are evaluated from left to right, so the item is added before the list
        // and the save text are read; the other order would miss it. The casts in the last arm
        // give the arms a common type.
        var (item, owned, saved) = kind switch
        {
            "mask" => (DataObtainMask.AddByMaskGrade(4, 100, random, notices), DataObtainMask.Get(0), DataObtainMask.SaveData),
            "glove" => (DataObtainGlove.AddByGloveGrade(2, 100, random, notices), DataObtainGlove.Get(0), DataObtainGlove.SaveData),
            "cape" => (DataObtainCape.AddByCapeGrade2(3, 100, random, notices), DataObtainCape.Get(0), DataObtainCape.SaveData),
            _ => ((object)DataObtainPet.AddByPetGrade(2, random, notices), (object?)DataObtainPet.Get(0), DataObtainPet.SaveData),
        };
        Assert.Same(item, owned);
        Assert.Same(item, noticed);
        Assert.Equal(item + "\n", saved);
        DataObtainGlove.Unload();
        DataObtainPet.Unload();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(299)]
    public void A_re_roll_draws_in_the_window_of_the_recorded_level(int level)
    {
        // The distinct value is that of the other end, so only the recorded level can place the draws.
        var otherEnd = OptionRoll.DistinctValueAt(1.5f, 2f, 299 - level);
        for (var seed = 0; seed < 20; seed++)
        {
            var mask = new DataObtainMask(3, 0, level, otherEnd, -1, OptionRoll.NoOptions());
            mask.Reset(new Random(seed));
            Assert.Equal(OptionRoll.DistinctValueAt(1.5f, 2f, level), mask.DistinctValue);
            var present = Enum.GetValues<OptionSlot>().Where(slot => mask.Option(slot) != 1f).ToList();
            Assert.Equal(3, present.Count);
            Assert.All(present, slot => Assert.InRange(mask.Option(slot), Window(slot, level).Low, Window(slot, level).High));
        }
        // The range checks above prove the level only if this holds: were the windows of levels 0
        // and 299 to overlap, a draw placed by the wrong level could still pass.
        Assert.All(Enum.GetValues<OptionSlot>(), slot => Assert.True(Window(slot, 0).High < Window(slot, 299).Low, $"{slot} windows overlap"));
    }

    /// <summary>
    /// The item is kind 0 of three and starts with second kind 1, so twenty re-rolls at grade 4
    /// must show both other kinds, 1 and 2. At grade 3 the second kind passed in is not kept, and
    /// IndexForZ stays -1.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void A_re_roll_redraws_the_second_kind_of_a_Z_item_only(int grade, bool z)
    {
        var seconds = new HashSet<int>();
        for (var seed = 0; seed < 20; seed++)
        {
            var mask = new DataObtainMask(grade, 0, 100, 1.7f, 1, OptionRoll.NoOptions());
            mask.Reset(new Random(seed));
            seconds.Add(mask.IndexForZ);
            Assert.Equal(z, mask.DataForZ is not null);
        }
        Assert.Equal(z ? new[] { 1, 2 } : new[] { -1 }, seconds.Order());
    }

    /// <summary>
    /// Row 0 is a real second kind, so a check for "greater than zero" would lose it. The
    /// assertions cover the loaded item, the text saved from it and an item built by FromValues.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_Z_item_keeps_its_second_kind_even_row_zero(int second)
    {
        var row = $"2\t4\t5\t32000000\t3.5\t1.9\t0.3\t12.25\t1\t1.157625\t1.4\t-1\t{second}\t";
        DataObtainMask.Load(row + "\n", NoDecks, new Random(1));
        var mask = Assert.Single(Enumerable.Range(0, DataObtainMask.Count).Select(DataObtainMask.Get));
        Assert.Equal((second, second), (mask!.IndexForZ, mask.DataForZ!.index));
        Assert.Equal(row + "\n", DataObtainMask.SaveData);
        Assert.Equal(second, DataObtainMask.FromValues(4, 2, 10, 1.6f, second, OptionRoll.NoOptions()).DataForZ!.index);
    }

    // The lowest and the highest value a slot can roll at a level.
    private static (float Low, float High) Window(OptionSlot slot, int level) =>
        (OptionRoll.RollSlot(slot, level, new DrawsAt(0)), OptionRoll.RollSlot(slot, level, new DrawsAt(1)));
}
