/*
 * Mounts runes as slot, name and value, then reads the factors RuneEffectManager derives from
 * them. The skill tables are static and loaded before each test. The cooldown test writes levels
 * and deck slots straight into DataSkill, then has the factor worked out anew.
 */
using Engine.Hosting;
using Game.Battle.Runes;
using Game.Data;
using Game.Tests.Data;

namespace Game.Tests.Battle;

[Collection(StaticTablesCollection.Name)]
public class RuneEffectManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public RuneEffectManagerTests() => BattleTables.Load();

    public void Dispose() => _host.World.DestroyAll();

    [Fact]
    public void Empty_slots_answer_one_and_empty_names_and_the_later_rune_of_a_slot_wins()
    {
        // Both runes claim slot 2. The later one answers with 1 + 0.25 = 1.25, and the displaced
        // name falls back to 1.
        var runes = TestRunes.Mount(_host.World, (2, "laser2", 0.5f), (2, "토네이도2", 0.25f));
        Assert.Equal(1f, runes.GetRuneEff(0, "laser2"));
        Assert.Equal("", runes.GetRuneName(0));
        Assert.Equal(1f, runes.GetRuneEff(2, "laser2"));
        Assert.Equal(1.25f, runes.GetRuneEff(2, "토네이도2"));
        Assert.Equal("토네이도2", runes.GetRuneName(2));
    }

    [Fact]
    public void Short_deck_cooldowns_earn_the_fight_stance_factor_and_the_full_set_multiplies_it()
    {
        var runes = TestRunes.Mount(_host.World, (1, RuneEffectManager.RuneNameFightTime1, 0.2f));
        Assert.Equal(1f, runes.coolEff);
        // The five skills with the shortest first-level cooldowns give the smallest sum a full
        // deck can have at that level, the best chance of staying under 15 seconds.
        var shortest = Enumerable.Range(0, DataSkill.Count).OrderBy(i => DataSkill.GetAt(i).cooldown[0]).Take(5).ToArray();
        foreach (var row in shortest) DataSkill.GetAt(row).CurrentLevel = 0;
        for (var slot = 0; slot < 5; slot++) DataSkill.usedArray[0, slot] = shortest[slot];
        var sum = shortest.Sum(i => DataSkill.GetAt(i).CurrentCooldown);
        runes.SettingCoolEff();
        Assert.Equal(sum < 15f ? 1.2f : 1f, runes.coolEff);

        // With one slot empty, the expected 1.5 is the full set's 1 + 0.5 alone; neither 0.2 nor
        // 0.1 shows in it. It is read from the manager of the first Mount, so the second must act
        // on that same object.
        DataSkill.usedArray[0, 4] = -1;
        TestRunes.Mount(_host.World, (1, RuneEffectManager.RuneNameFightTime1, 0.2f), (2, RuneEffectManager.RuneNameFightTime2, 0.1f),
            (3, RuneEffectManager.RuneNameCompletedFightTime, 0.5f));
        Assert.Equal(1.5f, runes.coolEff);
        // The rows belong to a static table, so levels raised here would outlast the test.
        foreach (var row in shortest) DataSkill.GetAt(row).CurrentLevel = -1;
    }
}
