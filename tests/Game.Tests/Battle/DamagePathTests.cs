/*
 * Runs single hits through the damage calculation and compares the exact result. Most go through
 * the case table: a Hit record says what is worn, mounted and linked, the theory puts that in
 * place, then adds an Attack and reads its damage, which consumes a crit draw and a spread draw.
 * The remaining tests cover the attack variants and a change of mask between hits. Stats, skills
 * and worn items live in static tables, so the constructor loads known stats and Dispose takes the
 * items off again.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Game.Battle.Damage;
using Game.Battle.Links;
using Game.Data;
using Game.Tests.Data;

namespace Game.Tests.Battle;

/// <summary>
/// Every rune and equipment path of the hit, each as a fixture with scripted draws and the damage it must deal.
/// The stat damage is one million and the stat crit 5% at ×1.5, so each expected figure reads as factors of it.
/// </summary>
[Collection(StaticTablesCollection.Name)]
public sealed class DamagePathTests : IDisposable
{
    /// <summary>
    /// The constructor loads this as the stat damage, so 5_500_000 reads as a rate of 5.5.
    /// </summary>
    private const long Base = 1_000_000;

    /// <summary>
    /// Hero state that rune conditions read. With a slot-1 wheel rune of 1, move speed 3 gives a
    /// factor of 1.5: wheel 5 becomes 7.5 and fire walk 3 becomes 4.5.
    /// </summary>
    private sealed record Hero(bool isWheeling, bool isGolem, float MoveSpeed) : IBattleHero
    {
        public float CharactorScaleX => 1f;
    }

    /// <summary>
    /// One object serves both as the census of living skill objects and as the clan bonus. The
    /// tornado rune of 0.5 with two tornadoes gives 6 × (1 + 0.5 × 2) = 12, and the fire-walk rune
    /// with three trails gives 3 × (1 + 0.5 × 3) = 7.5. flagDamage is the whole factor, not an
    /// addition to 1, and applies only while isFlagIn is true.
    /// </summary>
    private sealed record Skills(int TornadoNumber, int FirewalkNumber, bool isFlagIn, float flagDamage) : ISkillObjectCensus, IClanBonus;

    /// <summary>
    /// attackEff takes the place of the stat damage as the start of the hit: 1000 with adogen 4 and
    /// an item of damage 2 gives 8000.
    /// </summary>
    private sealed record Raid(float attackEff) : IClanRaid;

    /// <summary>One hit: what is worn and mounted, what the battle holds, the two draws and the outcome.</summary>
    private sealed record Hit
    {
        /// <summary>
        /// The empty default is a plain hit with a skill rate of 1.
        /// </summary>
        public string Skill { get; init; } = "";
        /// <summary>
        /// Value is usually a share added to 1, so 0.5 gives ×1.5. Overlooked force instead adds to
        /// the skill rate: the wheel gets 5 + 0.5, or 5 + 0.5 × 6 = 8 once the tornado is learned.
        /// The iron-boom rune multiplies by its value times the percent of crit chance above 100: a
        /// total of 1.5 gives 0.5 × 50 = 25, and the crit of 1.5 makes it 37.5.
        /// </summary>
        public (int Slot, string Id, float Value)[] Runes { get; init; } = [];
        /// <summary>
        /// Item damage options add what they have above 1, so two of 1.5 give 2, and crit damages
        /// do the same before multiplying the stat's 1.5. Distinct values that match the skill are
        /// summed whole: 1.2 and 1.3 give 2.5, hence 4 × 2.5 = 10. A crit rate of 1 means the item
        /// has none.
        /// </summary>
        public string? Mask { get; init; }
        public string? Glove { get; init; }
        public string? Cape { get; init; }

        /// <summary>Skills learned at their first level (the hit's own skill reads its first level either way).</summary>
        public string[] Learned { get; init; } = [];

        /// <summary>A first-level cooldown put on the hit's skill.</summary>
        public float? Cooldown { get; init; }

        /// <summary>
        /// Null leaves the battle without a hero, which suits hits whose runes ask nothing of one.
        /// </summary>
        public Hero? Body { get; init; }
        public Skills? Census { get; init; }
        /// <summary>
        /// Null means an ordinary battle. In a raid the stat's crit chance and crit damage drop out
        /// and the items' own count alone, so a draw of 0.01 is no crit without items.
        /// </summary>
        public float? RaidEff { get; init; }
        /// <summary>
        /// A hit is critical when the draw is at or below the crit chance. The default of 1
        /// therefore misses at the stat's 5%, but still crits once items bring the total to 100% or
        /// more.
        /// </summary>
        public float CritDraw { get; init; } = 1f;
        public long Damage { get; init; }
        public bool Critical { get; init; }
    }

    // An owned item row worn as is: kind, grade, the options that matter here and (grade 4) its second kind.
    private static string Item(int kind, float dv = 1f, float damage = 1f, float criRate = 1f, float criDamage = 1f, int grade = 0, int second = -1) =>
        string.Join('\t', kind, grade, 0, 10000, F(damage), F(dv), F(criRate), F(criDamage), 1, 1, 1, -1, second) + "\t";

    /// <summary>
    /// The invariant culture keeps the decimal point on machines that write a comma, and the R
    /// format lets the value parse back to the same float.
    /// </summary>
    private static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    // First-level damage of the shipped skills: adogen 4, tornado (row 4) 6, golem (row 8) 3, firewalk (row 15) 3,
    // wheel (row 17) 5, faceMoon 2, Ironboom 7, downattack 2. Mask kind 0 and glove kind 5 name adogen, mask kind 1
    // the tornado; cape kinds 6 and 7 name the mask's and the glove's skill.
    private static readonly Dictionary<string, Hit> Cases = new()
    {
        ["two items of damage 1.5 double the hit"] = new() { Mask = Item(1, damage: 1.5f), Glove = Item(1, damage: 1.5f), Damage = 2 * Base },
        ["an item without a crit rate adds no crit chance"] = new() { Mask = Item(1), CritDraw = 0.5f, Damage = Base },
        ["item crit rates and crit damages add"] = new()
        {
            Mask = Item(1, criRate: 0.25f, criDamage: 1.5f), Glove = Item(1, criDamage: 1.5f), CritDraw = 0.29f,
            Damage = 3 * Base, Critical = true,
        },
        ["the mask's distinct value scales its skill"] = new() { Skill = "adogen", Mask = Item(0, dv: 1.5f), Damage = 6 * Base },
        ["a mask of another skill leaves the rate"] = new() { Skill = "adogen", Mask = Item(1, dv: 1.5f), Damage = 4 * Base },
        ["distinct values of mask and glove add"] = new()
        {
            Skill = "adogen", Mask = Item(0, dv: 1.2f), Glove = Item(5, dv: 1.3f), Damage = 10 * Base,
        },
        ["a Z mask scales its second kind's skill"] = new() { Skill = "adogen", Mask = Item(1, dv: 1.5f, grade: 4, second: 0), Damage = 6 * Base },
        ["a Z glove scales its second kind's skill"] = new() { Skill = "adogen", Glove = Item(0, dv: 1.5f, grade: 4, second: 5), Damage = 6 * Base },
        ["a cape scales its own skill"] = new() { Skill = "adogen", Cape = Item(0, dv: 1.5f), Damage = 6 * Base },
        ["a mask-attribute cape scales the mask's skill"] = new()
        {
            Skill = "adogen", Mask = Item(0, dv: 1.2f), Cape = Item(6, dv: 1.3f), Damage = 10 * Base,
        },
        ["a glove-attribute cape scales the glove's skill"] = new()
        {
            Skill = "adogen", Glove = Item(5, dv: 1.2f), Cape = Item(7, dv: 1.3f), Damage = 10 * Base,
        },
        ["a mask-attribute cape scales a Z mask's second skill"] = new()
        {
            Skill = "adogen", Mask = Item(1, dv: 1.2f, grade: 4, second: 0), Cape = Item(6, dv: 1.3f), Damage = 10 * Base,
        },
        ["a Z cape scales its second kind's skill"] = new() { Skill = "adogen", Cape = Item(1, dv: 1.5f, grade: 4, second: 0), Damage = 6 * Base },
        ["the skill's own rune multiplies its hits"] = new() { Skill = "adogen", Runes = [(4, "adogen", 1f)], Damage = 8 * Base },
        ["overlooked force adds to the wheel"] = new() { Skill = "wheel", Runes = [(1, "overlookedForce", 0.5f)], Damage = 5_500_000 },
        ["overlooked force on the wheel grows with a learned tornado"] = new()
        {
            Skill = "wheel", Runes = [(1, "overlookedForce", 0.5f)], Learned = ["tornado"], Damage = 8 * Base,
        },
        ["overlooked force adds to the tornado"] = new() { Skill = "tornado", Runes = [(1, "overlookedForce", 0.5f)], Damage = 6_500_000 },
        ["overlooked force on the tornado grows with a learned wheel"] = new()
        {
            Skill = "tornado", Runes = [(1, "overlookedForce", 0.5f)], Learned = ["wheel"], Damage = 8_500_000,
        },
        ["overlooked force leaves other skills"] = new() { Skill = "adogen", Runes = [(1, "overlookedForce", 0.5f)], Learned = ["wheel"], Damage = 4 * Base },
        ["the face-moon rune adds crit chance to its skill"] = new()
        {
            Skill = "faceMoon", Runes = [(3, "faceMoon", 0.5f)], CritDraw = 0.5f, Damage = 3 * Base, Critical = true,
        },
        ["the face-moon rune leaves other skills' crit chance"] = new() { Skill = "adogen", Runes = [(3, "faceMoon", 0.5f)], CritDraw = 0.5f, Damage = 4 * Base },
        ["the tornado rune counts living tornadoes"] = new()
        {
            Skill = "tornado", Runes = [(3, "tornado", 0.5f)], Census = new(2, 3, false, 1f), Damage = 12 * Base,
        },
        ["the fire-walk rune counts living fire trails"] = new()
        {
            Skill = "firewalk", Runes = [(3, "firewalk", 0.5f)], Census = new(2, 3, false, 1f), Damage = 7_500_000,
        },
        ["the wheel rune of slot 2 boosts fire walk while the wheel turns"] = new()
        {
            Skill = "firewalk", Runes = [(2, "wheel", 1f)], Body = new(true, false, 1f), Damage = 6 * Base,
        },
        ["the wheel rune of slot 2 does nothing while the wheel stands"] = new()
        {
            Skill = "firewalk", Runes = [(2, "wheel", 1f)], Body = new(false, false, 1f), Damage = 3 * Base,
        },
        ["the wheel rune of slot 1 turns move speed into wheel damage"] = new()
        {
            Skill = "wheel", Runes = [(1, "wheel", 1f)], Body = new(false, false, 3f), Damage = 7_500_000,
        },
        ["the wheel rune of slot 1 turns move speed into fire-walk damage"] = new()
        {
            Skill = "firewalk", Runes = [(1, "wheel", 1f)], Body = new(false, false, 3f), Damage = 4_500_000,
        },
        ["the wheel rune of slot 1 leaves other skills"] = new()
        {
            Skill = "adogen", Runes = [(1, "wheel", 1f)], Body = new(false, false, 3f), Damage = 4 * Base,
        },
        ["move speed without the slot-1 wheel rune adds nothing"] = new()
        {
            Skill = "wheel", Runes = [(2, "wheel", 1f)], Body = new(false, false, 3f), Damage = 5 * Base,
        },
        ["the fight-stance rune doubles a skill of three seconds"] = new()
        {
            Skill = "downattack", Runes = [(2, "전투태세2", 1f)], Cooldown = 3f, Damage = 4 * Base,
        },
        ["the fight-stance rune leaves a slower skill"] = new()
        {
            Skill = "downattack", Runes = [(2, "전투태세2", 1f)], Cooldown = 3.5f, Damage = 2 * Base,
        },
        ["the golem rune grows golem hits with attack speed"] = new()
        {
            Skill = "golem", Runes = [(2, "광폭한골렘", 0.5f)], Body = new(false, true, 1f), Damage = 3_750_000,
        },
        ["the golem rune needs the golem form"] = new()
        {
            Skill = "golem", Runes = [(2, "광폭한골렘", 1f)], Body = new(false, false, 1f), Damage = 3 * Base,
        },
        ["the contract rune multiplies every hit"] = new() { Runes = [(0, "새로운계약", 0.5f)], Damage = 1_500_000 },
        ["the slot-0 iron-boom rune turns crit chance above 100% into damage"] = new()
        {
            Runes = [(0, "Ironboom", 0.5f)], Mask = Item(1, criRate: 1.45f), Damage = 37_500_000, Critical = true,
        },
        ["the slot-0 iron-boom rune does nothing at 100% or less"] = new()
        {
            Runes = [(0, "Ironboom", 0.5f)], Mask = Item(1, criRate: 0.95f), CritDraw = 1.01f, Damage = Base,
        },
        ["the slot-3 iron-boom rune boosts iron boom by crit chance"] = new()
        {
            Skill = "Ironboom", Runes = [(3, "Ironboom", 0.5f)], Mask = Item(1, criRate: 1.45f), Damage = 262_500_000, Critical = true,
        },
        ["the full fight-stance set multiplies every hit"] = new()
        {
            Runes = [(1, "전투태세1", 0f), (2, "전투태세2", 0f), (3, "완성된전투태세", 0.5f)], Damage = 1_500_000,
        },
        ["a standing flag multiplies every hit"] = new() { Census = new(0, 0, true, 2.5f), Damage = 2_500_000 },
        ["no flag bonus while the flag is out"] = new() { Census = new(0, 0, false, 2.5f), Damage = Base },
        ["a raid hit ignores the stat crit chance"] = new() { RaidEff = 1000f, CritDraw = 0.01f, Damage = 1000 },
        ["a raid hit crits at exactly the items' crit rate, by their crit damage alone"] = new()
        {
            RaidEff = 1000f, Mask = Item(1, criRate: 0.25f, criDamage: 2f), CritDraw = 0.25f, Damage = 2000, Critical = true,
        },
        ["a raid hit scales by the skill and the items' damage"] = new()
        {
            Skill = "adogen", RaidEff = 1000f, Mask = Item(1, damage: 2f), Damage = 8000,
        },
    };

    private readonly BattleArena _arena = new();

    public DamagePathTests()
    {
        // Field initialisers run before this body, so nothing the arena sets up can replace these
        // stats afterwards.
        DataPoint.LoadDamage($"1\n{Base}\n");
        // Read by the golem rune: attack speed 1.5 with a rune of 0.5 gives 1 + 0.5 × 0.5 = 1.25,
        // so golem 3 becomes 3.75.
        DataPoint.LoadAttackSpeed("1\n1.5\n");
    }

    /// <summary>
    /// Passing the name alone gives each case a readable test of its own; the record is looked up
    /// inside the test.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    public void Dispose()
    {
        // Worn items are static and outlive the arena, so a mask left on would change the hits of
        // the next test.
        DataObtainMask.Unload();
        DataObtainGlove.Unload();
        DataObtainCape.Unload();
        DataMoneyPower.CurrentAdditionalRate = 0;
        _arena.Dispose();
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hit_deals_what_its_runes_and_items_make(string name)
    {
        var hit = Cases[name];
        Wear(hit);
        if (hit.Runes.Length > 0) TestRunes.Mount(_arena.World, hit.Runes);
        // Level 0 is the first learned level. It matters for overlooked force, which grows by the
        // other skill's damage once that skill is learned.
        foreach (var id in hit.Learned) DataSkill.GetById(id).CurrentLevel = 0;
        // The shipped skills are all slower than the quick-skill rune's three seconds.
        if (hit.Cooldown is { } cooldown) DataSkill.GetById(hit.Skill).cooldown[0] = cooldown;
        _arena.Links.Hero = hit.Body;
        _arena.Links.Census = hit.Census;
        // The same object goes to both links, so a case without a census has no clan flag either.
        _arena.Links.Clan = hit.Census;
        _arena.Links.Raid = hit.RaidEff is { } eff ? new Raid(eff) : null;
        // The first draw decides the crit and the second is the spread; a spread of 1 leaves the
        // exact product to compare.
        _arena.Links.Random = new ScriptedDraws(hit.CritDraw, 1f);

        var attack = _arena.World.CreateObject("hitter").AddComponent(new Attack { skillname = hit.Skill });
        // Reading damage performs the roll and sets isCri. The tuple is evaluated from left to
        // right, so damage has to stand first.
        Assert.Equal((new BigInteger(hit.Damage), hit.Critical), (attack.damage, attack.isCri));
    }

    [Theory]
    [InlineData(1000, 40, 1400)]
    [InlineData(1050, 40, 1450)]
    [InlineData(99, 40, 99)]
    [InlineData(1000, 0, 1000)]
    public void Money_power_adds_the_whole_percent_of_the_hundreds(long hit, int percent, long total)
    {
        // The hit is divided by 100 as a whole number before the percent is applied: 1050 has ten
        // hundreds, so 40 percent adds 400, while 99 has none and gains nothing.
        DataPoint.LoadDamage($"1\n{hit}\n");
        DataMoneyPower.CurrentAdditionalRate = percent;
        _arena.Links.Random = new ScriptedDraws(1f, 1f);
        var attack = _arena.World.CreateObject("hitter").AddComponent(new MoneyPowerAttack());
        Assert.Equal(new BigInteger(total), attack.damage);
    }

    [Fact]
    public void A_mask_put_on_after_the_attack_exists_counts_on_its_next_hit()
    {
        // Two reads of damage take two draws each.
        _arena.Links.Random = new ScriptedDraws(1f, 1f, 1f, 1f);
        var attack = _arena.World.CreateObject("hitter").AddComponent(new Attack());
        Assert.Equal(new BigInteger(Base), attack.damage);
        Wear(new Hit { Mask = Item(1, damage: 2f) });
        Assert.Equal(new BigInteger(2 * Base), attack.damage);
        // The attack picks up the worn mask when damage is read, not when it is created, so dom
        // now refers to the new one.
        Assert.Same(DataObtainMask.UsedMask(0), attack.dom);
    }

    [Fact]
    public void A_hit_for_several_skills_sums_their_hits_each_with_its_own_rolls()
    {
        // Draws go crit, spread, crit, spread: 0 makes adogen critical and the third draw, 1,
        // keeps the wheel from it.
        _arena.Links.Random = new ScriptedDraws(0f, 1f, 1f, 1f);
        var attack = _arena.World.CreateObject("hitter").AddComponent(new AttackMulti());
        attack.skillNames.AddRange(["adogen", "wheel"]);
        // adogen 4 with a crit (×1.5), then wheel 5 without one.
        Assert.Equal(new BigInteger(11 * Base), attack.damage);
        // skillname and isCri are overwritten for each skill in turn, so after the sum they
        // describe the last one and the adogen crit no longer shows.
        Assert.Equal(("wheel", false), (attack.skillname, attack.isCri));
    }

    [Theory]
    [InlineData("균열해체", 2, 1_000_000L)]
    [InlineData("균열해체", 0, 0L)]
    [InlineData("rift", 2, -1L)]
    public void A_rifts_rune_blast_deals_its_share_of_the_rifts_total(string slot3Rune, int hits, long blast)
    {
        TestRunes.Mount(_arena.World, (3, slot3Rune, 0.5f));
        _arena.Links.Random = new ScriptedDraws(1f, 1f, 1f, 1f);
        var rift = _arena.World.CreateObject("rift").AddComponent(new RiftAttack
        {
            skillRiftRune = new Prefab("blast", o => o.AddComponent<RiftRuneAttack>()),
        });
        // Each read of damage is a hit that adds to the rift's total, so the discarded value still
        // has an effect.
        for (var i = 0; i < hits; i++) _ = rift.damage;

        rift.MakeRuneEffect();

        var made = _arena.World.FindByName("blast")?.GetComponent<RiftRuneAttack>();
        // Two hits of one million at a share of 0.5 give a blast of one million. With no hits the
        // blast is still made but deals 0; -1 marks the case where another rune is mounted and no
        // blast object exists.
        Assert.Equal(blast, made is null ? -1L : (long)made.damage);
    }

    private static void Wear(Hit hit)
    {
        // The single row loaded, index 0, is worn in deck 0, and -1 leaves the other two decks
        // empty.
        int[] deckZero = [0, -1, -1];
        if (hit.Mask is { } mask) DataObtainMask.Load(mask + "\n", deckZero, new Random(1));
        if (hit.Glove is { } glove) DataObtainGlove.Load(glove + "\n", deckZero, new Random(1));
        if (hit.Cape is { } cape) DataObtainCape.Load(cape + "\n", deckZero, new Random(1));
    }
}
