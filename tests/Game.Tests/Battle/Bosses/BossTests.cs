/*
 * Drives bosses directly through Gen, OnDamaged and Heal and compares their hit points with the
 * score of a fake challenge mode. Template builds a boss with just the behaviours under test, and
 * Gen spawns it and sets the score to the boss's full worth, so each test measures changes from
 * there. The arena supplies world, pools and tables, and the fake is linked in both as the
 * challenge and as the box counter. Only the shield test needs time to pass.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Battle.Bosses;
using Game.Battle.Damage;
using Game.Battle.Links;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Tests.Data;

namespace Game.Tests.Battle.Bosses;

[Collection(StaticTablesCollection.Name)]
public class BossTests : IDisposable
{
    /// <summary>
    /// Plays both roles the bosses need: it keeps the score they lower, lists the bosses that
    /// enlist and counts the boxes they drop. The score has no floor, so overkill can be seen as a
    /// negative number.
    /// </summary>
    private sealed class Challenge : IChallengeMode, IBoxCounter
    {
        public BigInteger CurrentBlockHp => 10;
        public BigInteger score { get; set; }
        public List<Component> Bosses { get; } = [];
        public int boxCount { get; set; }
        public void Enlist(Component boss) => Bosses.Add(boss);
        public void TakeScore(BigInteger d) => score -= d;
    }

    /// <summary>
    /// The recovery and dash tests read the current state's name, so the names have to come from
    /// the behaviours themselves.
    /// </summary>
    private static readonly AnimatorController Clips = new AnimatorController("boss")
        .AddState(BossRecovery.AnimInit, new AnimationClip(BossRecovery.AnimInit, 0.1f))
        .AddState(BossDash.AnimDash, new AnimationClip(BossDash.AnimDash, 0.1f))
        .AddState(BossRecovery.AnimHeal, new AnimationClip(BossRecovery.AnimHeal, 0.1f));

    private readonly BattleArena _arena = new();
    private readonly Challenge _challenge = new();

    public BossTests()
    {
        // The test framework creates a new instance for each test case, so each one gets its own
        // arena and a fake with nothing counted yet.
        _arena.Links.Challenge = _challenge;
        _arena.Links.SetCounter(BoxCounterRank.Challenge, _challenge);
    }

    public void Dispose() => _arena.Dispose();

    private static Prefab Template(Action<GameObject> behaviours, bool shield = false) => new("boss", o =>
    {
        o.Tag = CatchExitBox.BoxTag;
        o.AddComponent(new Animator { Controller = Clips });
        o.AddComponent<Rigidbody2D>();
        o.AddComponent(new BoxCollider2D { Size = Vector2.One });
        behaviours(o);
        o.AddComponent<Boss>();
        // The overlay renderer has to exist before the shield, which takes it as its sprite
        // renderer.
        var overlay = o.AddComponent<SpriteRenderer>();
        if (shield) o.AddComponent(new BossUndamaged { sr = overlay, audioHits = ["a", "b", "c"] });
    });

    private Boss Gen(Prefab template, int max)
    {
        var boss = _arena.World.Instantiate(template).GetComponent<Boss>()!;
        boss.Gen(Vector2.Zero, max);
        // MaxScore is used instead of max because a dividing boss is also worth its copies: 1000
        // hit points with two copies of 500 make 2000.
        _challenge.score = boss.MaxScore;
        return boss;
    }

    /// <summary>
    /// Boxes are two for each full five hits: 9 hits hold one five and give 2, 10 hold two and give
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(5, 2, 1)]
    [InlineData(9, 2, 1)]
    [InlineData(10, 4, 2)]
    public void Every_fifth_positive_hit_drops_two_boxes_and_dashes(int hits, int boxes, int dashes)
    {
        var boss = Gen(Template(o =>
        {
            o.AddComponent<BossMakeBlockOnDamaged>();
            o.AddComponent<BossDash>();
        }), 1_000_000);
        // A hit of zero comes first and must not count, or the fifth real hit would already be the
        // sixth and the damage count would be one too high.
        boss.OnDamaged(0);
        for (var i = 0; i < hits; i++) boss.OnDamaged(1);
        Assert.Equal(boxes, _challenge.boxCount);
        Assert.Equal(hits, boss.GetComponent<BossDash>()!.damagedCount);
        var dashed = boss.GetComponent<Animator>()!.CurrentStateName == BossDash.AnimDash;
        // The animator shows only whether the boss is dashing, so the expected number is compared
        // as none or some.
        Assert.Equal(dashes > 0, dashed);
        Assert.Equal(1_000_000 - hits, (int)_challenge.score);
    }

    [Theory]
    [InlineData(100, 40, 60, 60)]   // a hit within the hit points
    [InlineData(100, 100, 0, 0)]    // the exact kill
    [InlineData(100, 250, -150, 0)] // overkill lowers the score by the whole hit
    public void A_hit_comes_off_the_score_whole(int max, int hit, int score, int hp)
    {
        var boss = Gen(Template(static _ => { }), max);
        boss.OnDamaged(hit);
        Assert.Equal(score, (int)_challenge.score);
        // Both sides are held at zero, so after overkill the test does not care how far below zero
        // the hit points went. The boss is hidden as soon as none are left.
        Assert.Equal(Math.Max(hp, 0), (int)BigInteger.Max(boss.hp, 0));
        Assert.Equal(hp > 0, boss.IsShown);
    }

    /// <summary>
    /// The copies' hit points are a share of the boss's 1000: three copies get 400 each, so the
    /// full score is 1000 + 3 × 400 = 2200.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 1)]
    [InlineData(2, 500, 2)]
    [InlineData(3, 400, 3)]
    [InlineData(4, 300, 4)]
    [InlineData(7, 300, 4)] // past the share table: held at four copies
    public void A_dividing_boss_counts_its_copies_in_the_score_and_splits_into_them(int divideCount, int copyHp, int copies)
    {
        var copy = Template(static _ => { });
        var boss = Gen(Template(o => o.AddComponent(new BossDivide { copyTemplate = copy, divideCount = divideCount })), 1000);
        Assert.Equal(1000 + copyHp * copies, (int)boss.MaxScore);
        // The exact kill triggers the split. The list of bosses then holds the first one and its
        // copies, as each enlists itself.
        boss.OnDamaged(1000);
        var shown = boss.GetComponent<BossDivide>()!.divideBoss;
        Assert.Equal(copies, shown.Length);
        Assert.All(shown, c => Assert.Equal(copyHp, (int)c.hp));
        Assert.All(shown, c => Assert.True(c.IsShown));
        Assert.Equal(1 + copies, _challenge.Bosses.Count);
    }

    /// <summary>
    /// A heal is a tenth of the maximum, here 100, and is skipped unless the result stays below
    /// full. From 901 it would reach 1001, so nothing happens; from 899 it gives 999 and lifts the
    /// score from 1000 to 1100.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 1000, BossRecovery.AnimInit)] // at full: nothing
    [InlineData(950, 950, 1000, BossRecovery.AnimInit)]   // the heal would reach the maximum
    [InlineData(901, 901, 1000, BossRecovery.AnimInit)]
    [InlineData(899, 999, 1100, null)]                    // heals by a tenth, the score too
    public void A_heal_near_full_does_not_happen(int hp, int hpAfter, int scoreAfter, string? state)
    {
        var boss = Gen(Template(static o =>
        {
            o.AddComponent<BossRecovery>();
            o.AddComponent<BossDash>();
        }), 1000);
        // Hit points and score are set by hand, so no hit is counted and the damage count must
        // still be 0 after the heal.
        boss.hp = hp;
        _challenge.score = 1000;
        boss.GetComponent<BossRecovery>()!.Heal();
        Assert.Equal(hpAfter, (int)boss.hp);
        Assert.Equal(scoreAfter, (int)_challenge.score);
        Assert.Equal(0, boss.GetComponent<BossDash>()!.damagedCount);
        // A null state leaves the animation unchecked in the row where the heal takes place.
        if (state is not null) Assert.Equal(state, boss.GetComponent<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void Boss_hit_points_of_zero_never_divide_by_zero_in_the_score()
    {
        var boss = Gen(Template(static _ => { }), 0);
        Assert.Equal(BigInteger.Zero, boss.MaxScore);
        Assert.True(boss.IsShown);
        // The score bar divides by the full score, which is 0 here, and must come out as 0 instead
        // of not being a number.
        Assert.Equal(0f, Game.Battle.Modes.MainChallengeManager.Fill(0, boss.MaxScore));
    }

    [Fact]
    public void While_the_shield_is_up_hits_leave_nothing()
    {
        var boss = Gen(Template(static _ => { }, shield: true), 1000);
        var shield = boss.GetComponent<BossUndamaged>()!;
        var attack = _arena.World.CreateObject("hit").AddComponent(new RiftRuneAttack { skillname = "laser", totalD = 100 });
        // The shield is still down after 3 seconds, fully up by 4 and, after a hold of 3 and a
        // fade, down again by 8.
        _arena.Host.RunSeconds(3.0);
        Assert.False(shield.isUndamagedState);
        _arena.Host.RunSeconds(1.0); // the fade-in of about 50 frames is over
        Assert.True(shield.isUndamagedState);
        // The hit is handed to the shield directly, so the result does not depend on colliders
        // meeting at the right moment.
        shield.TriggerOn(attack);
        Assert.Equal(1000, (int)boss.hp);
        Assert.Equal(1000, (int)_challenge.score);
        _arena.Host.RunSeconds(4.0); // held 3 s, then faded out
        Assert.False(shield.isUndamagedState);
        shield.TriggerOn(attack);
        // The same attack now gets through, which shows that the shield stopped it earlier and
        // that the attack itself does harm.
        Assert.True(boss.hp < 1000);
    }
}
