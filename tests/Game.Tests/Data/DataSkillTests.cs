/*
 * Builds skill texts, loads them into the static DataSkill and checks level values, deck slots and
 * the saved texts. A skill's CurrentLevel is -1 until it is owned, then an index into its level
 * values. Decks have five slots each, of which UnlockLevel says how many can be filled, and a
 * skill's usedIndex records its slot in each deck. Tests call LoadSkills first, then raise
 * UnlockLevel when they need more than one slot.
 */
using Game.Data;

namespace Game.Tests.Data;

[Collection(StaticTablesCollection.Name)]
public class DataSkillTests
{
    // Three levels each: coins, cooldowns, factors.
    private static string Row(int index, string id) => $"{index}\t{id}\tName {index}\tInfo\t3\t100\t200\t300\t5\t4.5\t4\t1.5\t2\t2.5";

    private static void LoadSkills(int count)
    {
        DataSkill.Load(string.Join("\n", Enumerable.Range(0, count).Select(i => Row(i, "s" + i))) + "\n");
        // UnlockLevel is static and would otherwise keep the value an earlier test gave it.
        DataSkill.UnlockLevel = 1;
    }

    [Fact]
    public void Rows_carry_their_levels_and_level_values()
    {
        LoadSkills(3);
        var skill = DataSkill.GetById("s1");
        Assert.Equal(3, skill.Length);
        Assert.Equal(100, skill.CurrentNeedCoin);
        // Not owned yet: a hit or a button reading it gets the first level's values, not a fault.
        Assert.Equal((5f, 1.5f), (skill.CurrentCooldown, skill.CurrentDamage));
        skill.CurrentLevel = 1;
        // The price is that of the next level, one entry past the current one: level 1 reads the
        // third price, 300, while the cooldown reads the second, 4.5. At the top level nothing is
        // left to buy, so the price is 0.
        Assert.Equal(300, skill.CurrentNeedCoin);
        Assert.Equal(4.5f, skill.CurrentCooldown);
        skill.CurrentLevel = 2;
        Assert.Equal(0, skill.CurrentNeedCoin);
        Assert.Equal(2.5f, skill.CurrentDamage);
    }

    /// <summary>
    /// In turn: three levels promised but two values given, the id a used twice, and a first row
    /// numbered 1 instead of 0.
    /// </summary>
    [Theory]
    [InlineData("0\ta\tn\ti\t3\t1\t2\n")]
    [InlineData("0\ta\tn\ti\t1\t1\t2\t3\n1\ta\tn\ti\t1\t1\t2\t3\n")]
    [InlineData("1\ta\tn\ti\t1\t1\t2\t3\n")]
    public void Short_rows_repeated_ids_and_wrong_indexes_are_errors(string text) =>
        Assert.Throws<ContentFormatException>(() => DataSkill.Load(text));

    /// <summary>
    /// With two slots unlocked, skill 2 takes slot 0 and skill 0 takes slot 1, and -1 then reports
    /// a full deck. Releasing skill 2 does not move skill 0 forward, since slot positions are
    /// saved.
    /// </summary>
    [Fact]
    public void Decks_fill_the_first_free_unlocked_slot_and_release_leaves_a_gap()
    {
        LoadSkills(3);
        DataSkill.UnlockLevel = 2;
        DataSkill.GetAt(2).Use(0);
        Assert.Equal(1, DataSkill.CanUseIndexByDeckIndex(0));
        DataSkill.GetAt(0).Use(0);
        Assert.Equal(-1, DataSkill.CanUseIndexByDeckIndex(0));
        DataSkill.GetAt(2).Release(0);
        Assert.Equal("-1,0,-1,-1,-1", DataSkill.UsedSaveData(0));
    }

    [Fact]
    public void Deck_load_packs_to_the_front_skips_repeats_and_stops_at_an_empty_deck_text()
    {
        LoadSkills(10);
        DataSkill.UnlockLevel = 5;
        // The -1, the second 5 and the 99, which is beyond the ten skills, are dropped, and 7
        // moves up to slot 1. The empty second text ends the load, so the third deck stays empty.
        DataSkill.LoadUsedData(new[] { "5,-1,7,5,99", "", "1,-1,-1,-1,-1" });
        Assert.Equal("5,7,-1,-1,-1", DataSkill.UsedSaveData(0));
        Assert.Equal("-1,-1,-1,-1,-1", DataSkill.UsedSaveData(2));
        Assert.Equal(1, DataSkill.GetAt(7).usedIndex[0]);

        // A new load also clears the skills' own slot records, so skill 5 no longer counts as
        // used.
        DataSkill.LoadUsedData(new[] { "3", "", "" });
        Assert.Equal("3,-1,-1,-1,-1", DataSkill.UsedSaveData(0));
        Assert.Equal(-1, DataSkill.GetAt(5).usedIndex[0]);
    }

    /// <summary>
    /// With three levels the highest index is 2, so 4 is cut to 2. An unreadable entry becomes -1,
    /// because 0 would mean owned at the first level.
    /// </summary>
    [Fact]
    public void Levels_round_trip_and_an_unreadable_entry_does_not_give_the_skill_away()
    {
        LoadSkills(3);
        DataSkill.LoadLevel("-1,0,4");
        Assert.Equal("-1,0,2", DataSkill.SaveData());
        DataSkill.LoadLevel("x,1,2");
        Assert.Equal(-1, DataSkill.GetAt(0).CurrentLevel);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 5)]
    public void Unlock_level_stays_within_the_five_slots(int stored, int expected)
    {
        DataSkill.UnlockLevel = stored;
        Assert.Equal(expected, DataSkill.UnlockLevel);
    }
}
