/*
 * Follows the skill objects that stay on the stage for a while, through the counts kept by
 * SkillObjectCensus. Objects are made through the stage's maker, time passes through Run, and the
 * census is read just before and just after an expected end. The counts matter beyond display: the
 * last test shows the number of standing tornadoes feeding into the damage of a tornado hit.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Battle.Damage;
using Game.Battle.Hero;
using Game.Battle.Pools;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Data;
using Game.Battle.Links;
using Game.Battle.SkillObjects;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.SkillObjects;

/// <summary>The stage's live tornadoes, fire patches and flag: counted while they stand, gone at their end and with their stage.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class LiveSkillObjectTests : IDisposable
{
    private readonly StageFixture _stage = new();

    public LiveSkillObjectTests() => _stage.Start().Play(0.5);

    public void Dispose() => _stage.Dispose();

    private SkillObjectCensus Census => SkillObjectCensus.Of(_stage.World) ?? throw new InvalidOperationException("No census.");

    /// <summary>
    /// The maker answers null for a kind it cannot make. Throwing here stops a test at once with
    /// the kind's name, so the refusal test calls the maker directly instead.
    /// </summary>
    private GameObject Make(SkillObjectKind kind) =>
        BattleLinks.Of(_stage.World).SkillObjects!.Make(kind, new Vector2(0f, 2f)) ?? throw new InvalidOperationException($"No {kind}.");

    private void Run(double seconds) => _stage.Host.RunSeconds(seconds);

    /// <summary>
    /// Both tornado kinds share one count and both fire patch kinds the other. Any further kind
    /// would read the fire patch count, so only the kinds listed in Ends belong here.
    /// </summary>
    private int Count(SkillObjectKind kind) => kind is SkillObjectKind.Tornado or SkillObjectKind.Tornado2 ? Census.TornadoNumber : Census.FirewalkNumber;

    // Each kind: counted from its making, still counted just before its end, gone (object and count) just after.
    public static TheoryData<SkillObjectKind, double> Ends => new()
    {
        { SkillObjectKind.Tornado, Tornado.Turns + Tornado.EndSeconds },
        { SkillObjectKind.Tornado2, Tornado.Turns + Tornado.EndSeconds },
        { SkillObjectKind.FireWalkUnit, 2 },
        { SkillObjectKind.FireWalkUnit2, 2 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_counted_object_is_counted_until_its_end_and_then_leaves_the_stage(SkillObjectKind kind, double life)
    {
        var made = new[] { Make(kind), Make(kind) };
        Run(0.05);
        Assert.Equal(2, Count(kind));
        // Checks fall 0.15 seconds either side of the end. For a fire patch of 2 seconds, that is
        // at 1.85 and then at 2.15.
        Run(life - 0.2);
        Assert.Equal(2, Count(kind));
        Assert.All(made, o => Assert.True(o.IsAlive));
        Run(0.3);
        Assert.Equal(0, Count(kind));
        Assert.All(made, o => Assert.False(o.IsAlive));
    }

    [Fact]
    public void A_tornado_turns_once_a_second_within_its_speed_while_it_wanders()
    {
        var body = Make(SkillObjectKind.Tornado).GetComponent<Rigidbody2D>()!;
        var speeds = new List<float>();
        for (var i = 0; i < Tornado.Turns; i++)
        {
            // Samples in the middle of each second, at 0.5, 1.5 and so on, well away from the
            // moments when the tornado turns.
            Run(0.5);
            speeds.Add(body.Velocity.X);
            Run(0.5);
        }
        Assert.All(speeds, v => Assert.InRange(v, -Tornado.MaxSpeed, Tornado.MaxSpeed));
        Assert.True(speeds.Distinct().Count() > 1, "the tornado kept one direction");
        Assert.All(speeds, _ => Assert.Equal(0f, body.Velocity.Y));
    }

    [Fact]
    public void Two_flags_made_a_second_apart_hold_the_flag_factor_until_the_second_is_gone()
    {
        Make(SkillObjectKind.Flag);
        Run(1);
        Make(SkillObjectKind.Flag);
        // By this check the first flag has been gone for 0.8 seconds while the second has 0.2
        // left. A census that cleared the flag at the first end would already read false.
        Run(Flag.StandSeconds + Flag.FoldSeconds - 0.2);
        Assert.True(Census.isFlagIn);
        Run(0.3);
        Assert.False(Census.isFlagIn);
    }

    [Fact]
    public void A_kind_without_a_template_is_refused_and_nothing_is_made()
    {
        var before = _stage.World.Objects.Count;
        var maker = BattleLinks.Of(_stage.World).SkillObjects!;
        // 999 lies outside the enum, so no template can match. The unchanged object count shows
        // that nothing was left half made.
        Assert.Null(maker.Make((SkillObjectKind)999, Vector2.Zero));
        Assert.Null(maker.MakeAtX((SkillObjectKind)999, 0f));
        Assert.Equal(before, _stage.World.Objects.Count);
    }

    [Fact]
    public void The_next_stage_starts_with_no_skill_object_and_empty_counts()
    {
        // Make throws on null, so this loop also requires a template for each value of the enum.
        foreach (var kind in Enum.GetValues<SkillObjectKind>()) Make(kind);
        Run(0.1);
        Assert.True(Census.TornadoNumber > 0 && Census.FirewalkNumber > 0 && Census.isFlagIn);
        var names = Enum.GetValues<SkillObjectKind>().Select(k => k.ToString()).ToHashSet();

        _stage.Start();

        Assert.DoesNotContain(_stage.World.Objects, o => o.IsAlive && names.Contains(o.Name));
        Assert.Equal((0, 0, false), (Census.TornadoNumber, Census.FirewalkNumber, Census.isFlagIn));
    }

    // Every draw in the middle of its range: no critical, the same spread on every hit.
    private sealed class MiddleDraws : IRandomDraws
    {
        public float Value => 0.5f;

        public float Range(float min, float max) => (min + max) / 2f;

        /// <summary>
        /// Whole-number draws give the lower bound instead of the middle, which is within range
        /// whether or not max itself can be drawn.
        /// </summary>
        public int Range(int min, int max) => min;
    }

    [Fact]
    public void A_tornado_hits_a_box_twice_as_hard_with_two_standing_and_a_slot_three_rune_of_one_half()
    {
        var tornadoId = DataSkill.GetAt(SkillRows.Tornado).id;
        // With two tornadoes standing, the rune's 0.5 counts once for each: 1 + 2 × 0.5 = 2.
        // Compounding would give 1.5 × 1.5 = 2.25, which the final range rules out.
        TestRunes.Mount(_stage.World, (3, tornadoId, 0.5f));
        BattleLinks.Of(_stage.World).Random = new MiddleDraws();
        // Clears the stage's own boxes, so the tornadoes made below have none of them to hit.
        foreach (var live in _stage.LiveBoxes()) live.Push();
        var boxes = ObjectPoolManager.Instance!.blockPoolList[(int)BoxKind.Box];
        BigInteger Taken(Collider2D hit)
        {
            // Measures one hit as the health a fresh box loses. The box hangs without gravity far
            // from the tornadoes at (0, 2), so only the trigger called here reaches it, and its
            // 10^12 health leaves plenty over after the hit.
            var box = (Block)boxes.PopObject();
            box.Gen(new Vector2(-30f, 30f), BigInteger.Pow(10, 12));
            box.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
            box.GetComponent<Damaged>()!.TriggerOn(hit);
            return BigInteger.Pow(10, 12) - box.hp;
        }
        // Carries the tornado's skill name without being a tornado, so the census does not count
        // it. It has to be measured before the real ones are made, while none is standing.
        var plain = _stage.World.CreateObject("tornado hit");
        plain.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        plain.AddComponent(new BoxCollider2D { IsTrigger = true });
        plain.AddComponent(new Attack { skillname = tornadoId });
        var alone = Taken(plain.GetComponent<Collider2D>()!);

        var tornado = Make(SkillObjectKind.Tornado);
        Make(SkillObjectKind.Tornado);
        Run(0.05);
        var twoStanding = Taken(tornado.GetComponent<Collider2D>()!);

        Assert.True(alone > 0);
        // Health is a whole number, so rounding in either hit can move the ratio slightly off 2.
        Assert.InRange((double)twoStanding / (double)alone, 1.999, 2.001);
    }
}
