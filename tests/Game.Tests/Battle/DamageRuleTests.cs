/*
 * Checks the rules of the damage calculation against the loaded stat and skill tables, rebuilding
 * the expected value from the same factors. A test scripts the random draws, creates an attack
 * through Hitter and reads its damage; that read also sets damage_rate and isCri, so these are
 * looked at afterwards. Skill levels are static, so tests that learn a skill set it back to -1.
 */
using System.Numerics;
using Engine.Core;
using Game.Battle.Damage;
using Game.Battle.Links;
using Game.Core;
using Game.Data;
using Game.Tests.Data;

namespace Game.Tests.Battle;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which the shared static tables require.
/// </summary>
[Collection(StaticTablesCollection.Name)]
public class DamageRuleTests : IDisposable
{
    /// <summary>
    /// One component fills the census, clan and raid links. The two explicit members leave the
    /// names flagDamage and attackEff to the constructor parameters that they return.
    /// </summary>
    private sealed class Links(bool flag, float flagDamage, float attackEff) : Component, ISkillObjectCensus, IClanBonus, IClanRaid
    {
        public int TornadoNumber => 2;
        public int FirewalkNumber => 0;
        public bool isFlagIn => flag;
        float IClanBonus.flagDamage => flagDamage;
        float IClanRaid.attackEff => attackEff;
    }

    private readonly BattleArena _arena = new();

    public void Dispose()
    {
        _arena.Dispose();
    }

    private T Hitter<T>(string skill = "", float etcRate = 1f) where T : Attack, new() =>
        _arena.World.CreateObject("hitter").AddComponent(new T { skillname = skill, etc_rate = etcRate });

    private static BigInteger Stat => DataPoint.CurrentDamage;

    /// <summary>
    /// Expected values use the game's own multiplication, one factor at a time, so any loss of
    /// fractions falls at the same steps.
    /// </summary>
    private static BigInteger Times(BigInteger d, float f) => BigNumber.MultiplyByFloat(d, f);

    public static TheoryData<string, float, float, float, bool> PlainHits => new()
    {
        // skill, etc_rate, crit draw, spread draw, critical
        { "", 5f, 1f, 1f, false },
        { "", 1f, 1f, 1.1f, false },
        { "", 1f, 0f, 0.9f, true },
    };

    [Theory]
    [MemberData(nameof(PlainHits))]
    public void Normal_attack_ignores_etc_rate_and_crits_with_the_stat_factor(string skill, float etcRate, float r, float g, bool critical)
    {
        // The draws are used in order, first for the crit and then for the spread.
        _arena.Links.Random = new ScriptedDraws(r, g);
        var attack = Hitter<Attack>(skill, etcRate);
        var d = attack.damage;
        Assert.Equal(1f, attack.damage_rate);
        Assert.Equal(critical, attack.isCri);
        // The two factors of 1 are the skill rate, where etc_rate 5 must not appear for a plain
        // hit, and the item damage with nothing worn.
        var expected = Times(Times(Stat, 1f), 1f);
        if (critical) expected = Times(expected, DataPoint.CurrentCriDamageLevel);
        Assert.Equal(Times(expected, g), d);
    }

    [Fact]
    public void A_draw_exactly_at_the_crit_threshold_is_critical()
    {
        // The comparison includes its limit: a draw equal to the crit rate counts as a crit.
        _arena.Links.Random = new ScriptedDraws(DataPoint.CurrentCriRate, 1f);
        var attack = Hitter<Attack>();
        _ = attack.damage;
        Assert.True(attack.isCri);
    }

    [Fact]
    public void Skill_rate_is_the_skill_damage_times_etc_rate()
    {
        var tornado = DataSkill.GetAt(4);
        tornado.CurrentLevel = 0;
        _arena.Links.Random = new ScriptedDraws(1f, 1f);
        var attack = Hitter<Attack>(tornado.id, 2.5f);
        _ = attack.damage;
        Assert.Equal(tornado.CurrentDamage * 2.5f, attack.damage_rate);
        tornado.CurrentLevel = -1;
    }

    [Fact]
    public void Raid_hits_start_from_the_whole_multiplier_and_the_flag_multiplies_every_hit()
    {
        var links = _arena.World.CreateObject("links").AddComponent(new Links(flag: true, flagDamage: 2.3f, attackEff: 2.7f));
        _arena.Links.Census = links;
        _arena.Links.Clan = links;
        _arena.Links.Random = new ScriptedDraws(1f, 1f, 1f, 1f);
        Assert.Equal(Times(Stat, 2.3f), Hitter<Attack>().damage);

        _arena.Links.Raid = links;
        // The multiplier 2.7 is cut to 2 before the flag applies, and 2 × 2.3 = 4.6 is cut to 4.
        // Cutting only at the end would give 6.
        Assert.Equal(new BigInteger(4), Hitter<Attack>().damage);
    }

    [Fact]
    public void Rune_factors_of_the_skill_slot_and_the_contract_multiply()
    {
        TestRunes.Mount(_arena.World, (4, "laser", 1f), (0, "새로운계약", 0.5f));
        DataSkill.GetAt(11).CurrentLevel = 0;
        _arena.Links.Random = new ScriptedDraws(1f, 1f);
        var attack = Hitter<Attack>("laser");
        var d = attack.damage;
        var based = Times(Times(Stat, attack.damage_rate), 1f);
        // The rune factors are joined into one float before they touch the hit: slot 4 gives 1 + 1
        // = 2 and the contract 1.5, together 3.
        Assert.Equal(Times(based, 1.5f * (1f * ((1f * 2f) * 1f))), d);
        DataSkill.GetAt(11).CurrentLevel = -1;
    }

    [Fact]
    public void Variants_sum_remember_and_add_percent()
    {
        // The rift's two hits and the money power hit use six draws; AttackMulti has no skill
        // names, so it sums to zero without rolling.
        _arena.Links.Random = new ScriptedDraws(1f, 1f, 1f, 1f, 1f, 1f);
        Assert.Equal(BigInteger.Zero, Hitter<AttackMulti>().damage);

        var rift = Hitter<RiftAttack>();
        Assert.Equal(BigInteger.Zero, rift.totalD);
        var first = rift.damage;
        Assert.Equal(first * 2, first + rift.damage);
        Assert.Equal(first * 2, rift.totalD);

        DataMoneyPower.CurrentAdditionalRate = 40;
        // Dividing by 100 comes first, so the part of the stat below a full hundred earns no
        // bonus.
        Assert.Equal(Stat + Stat / 100 * 40, Hitter<MoneyPowerAttack>().damage);
    }

    // A worn mask whose crit rate brings t (item crit rate plus the stat's) to the given total.
    private static void WearCritRate(float t)
    {
        // The game adds the stat's crit rate to the item's, so it is subtracted here to land on t.
        var critRate = (t - DataPoint.CurrentCriRate).ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        DataObtainMask.Load($"0\t0\t0\t0\t1\t1\t{critRate}\t1\t1\t1\t1\n", [0, -1, -1], new Random(1));
    }

    [Theory]
    [InlineData(1.3f, 15.0)]
    [InlineData(1.0f, 1.0)]
    [InlineData(0.5f, 1.0)]
    public void Iron_boom_turns_crit_chance_above_100_percent_into_damage(float t, double factor)
    {
        // A total of 1.3 is 30 percent above 100, and 30 × 0.5 from the rune gives 15; at 1.0 or
        // below the factor stays 1.
        WearCritRate(t);
        var ironBoom = DataSkill.GetById(Attack.SkillNameIronBoom);
        ironBoom.CurrentLevel = 0;
        // Fresh draws make both hits roll alike, and the large etcRate keeps lost fractions far
        // below the tolerance of the ratio.
        BigInteger Hit()
        {
            _arena.Links.Random = new ScriptedDraws(1f, 1f);
            return Hitter<Attack>(Attack.SkillNameIronBoom, etcRate: 100_000f).damage;
        }
        // The plain hit must be taken before the rune is mounted; the crit and skill factors then
        // cancel out in the ratio.
        var plain = Hit();
        TestRunes.Mount(_arena.World, (3, Attack.SkillNameIronBoom, 0.5f));
        var boomed = Hit();
        ironBoom.CurrentLevel = -1;
        Assert.InRange((double)boomed / (double)plain, factor - 1e-3, factor + 1e-3);
    }
}
