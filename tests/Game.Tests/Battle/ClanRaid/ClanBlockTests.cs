/*
 * Tests how the clan raid's boss moves and takes hits: the dash on every tenth hit, the slide to a
 * wall, the bursts of small bosses and their recall, and its refusal to die. RaidFixture supplies
 * the boss, the mode with its walls and total damage, and the host that advances time;
 * PlayWithoutItems starts play with no items about. Hits on the boss and on the small ones end up
 * in the mode's TotalDamage, which is how most results are read. A second class puts the boss in a
 * plain battle arena, where no raid mode exists.
 */
using System.Numerics;
using Engine.Physics;
using Game.Battle.ClanRaid;
using Game.Battle.Targets;
using Game.Scenes;
using Game.Tests.Data;

namespace Game.Tests.Battle.ClanRaid;

[Collection(StaticTablesCollection.Name)]
public class ClanBlockTests : IDisposable
{
    private readonly RaidFixture _raid = new();

    public void Dispose() => _raid.Dispose();

    private ClanBlock Boss => _raid.Boss;

    /// <summary>
    /// The dash goes to the side with more room: from a quarter of the way it heads right, from
    /// three quarters left. In the exact middle both sides are equal and the boss goes right.
    /// </summary>
    public static TheoryData<float, float> Dashes => new()
    {
        // share of the way from the left wall to the right one, dash direction
        { 0.25f, 1f },
        { 0.5f, 1f },
        { 0.75f, -1f },
    };

    [Theory]
    [MemberData(nameof(Dashes))]
    public void Every_tenth_hit_jumps_eight_units_upright_towards_the_farther_wall(float share, float direction)
    {
        _raid.PlayWithoutItems();
        var left = _raid.Mode.WallLeft!.Transform.Position.X;
        var right = _raid.Mode.WallRight!.Transform.Position.X;
        var start = new Vector2(left + (right - left) * share, 0f);
        Boss.Transform.Position = start;
        // The boss is tilted first so that the dash has a rotation to reset.
        Boss.Transform.Rotation = 30f;

        // Nine hits must leave the boss where it is; the tenth moves it 8 units. Ten hits of 100
        // also make the total of 1000 checked at the end.
        for (var hit = 1; hit <= 9; hit++) Boss.OnDamaged(100);
        Assert.Equal(start, Boss.Transform.Position);
        Boss.OnDamaged(100);

        Assert.Equal(start.X + 8f * direction, Boss.Transform.Position.X, 3);
        Assert.Equal(0f, Boss.Transform.Rotation);
        Assert.Equal(ClanBlock.AnimDash, Boss.GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
        Assert.Equal((10, new BigInteger(1000)), (Boss.damagedCount, _raid.Mode.TotalDamage));
    }

    [Fact]
    public void A_slide_goes_kinematic_to_the_farther_wall_and_hits_during_it_count_without_dashing()
    {
        _raid.PlayWithoutItems();
        // Nothing here starts the slide: it comes by itself in play, within seven seconds.
        RunUntil(() => Boss.forceMoving, 7);
        Assert.Equal((ClanBlock.TagSliding, RigidbodyType2D.Kinematic), (Boss.GameObject.Tag, Boss.Body!.BodyType));
        Assert.True(Boss.GetComponent<Engine.Animation.Animator>()!.GetBool(ClanBlock.ParamSkillBool));
        var at = Boss.Transform.Position;
        // Ten hits would normally cause a dash. During a slide they still raise damagedCount to
        // 10, but the position stays put, and Pung is ignored as well.
        for (var hit = 0; hit < 10; hit++) Boss.OnDamaged(1);
        Boss.Pung();
        Assert.Equal((at, 10, false), (Boss.Transform.Position, Boss.damagedCount, Boss.punging));

        RunUntil(() => !Boss.forceMoving, 10);
        Assert.Equal((CatchExitBox.BoxTag, RigidbodyType2D.Dynamic), (Boss.GameObject.Tag, Boss.Body!.BodyType));
        // The sign of dirV tells which wall the slide went to. The boss ends between 1.5 and 2.6
        // units from that wall's centre, not on it.
        var wall = Boss.dirV.X > 0 ? _raid.Mode.WallRight! : _raid.Mode.WallLeft!;
        Assert.InRange(MathF.Abs(wall.Transform.Position.X - Boss.Transform.Position.X), 1.5f, 2.6f);
    }

    [Fact]
    public void Bursts_and_take_backs_alternate_and_the_small_bosses_hits_add_to_the_same_total()
    {
        _raid.PlayWithoutItems();
        Boss.Pung();
        Assert.True(Boss.punging);
        _raid.Client.Host.RunSeconds(0.45);
        Assert.Equal(10, Boss.miniList.Count);
        // The list is copied because the take-back empties miniList, and the small bosses must
        // still be checked afterwards.
        var minis = Boss.miniList.ToList();
        minis[0].OnDamaged(5);
        Boss.OnDamaged(7);
        Assert.Equal(new BigInteger(12), _raid.Mode.TotalDamage);

        Boss.Pung();
        Assert.Equal((false, 0), (Boss.punging, Boss.miniList.Count));
        // The small bosses leave the physics at once but are destroyed a little later, within half
        // a second.
        Assert.All(minis, mini => Assert.False(mini.Body!.Simulated));
        _raid.Client.Host.RunSeconds(0.5);
        Assert.All(minis, mini => Assert.False(mini.IsAlive));
        Assert.True(Boss.IsAlive);
    }

    [Fact]
    public void The_boss_never_dies_and_the_exit_catcher_brings_it_back_instead_of_returning_it()
    {
        _raid.PlayWithoutItems();
        Boss.hp = 0;
        Boss.OnDamaged(BigInteger.Pow(10, 40));
        Assert.True(Boss.hp > 0);

        var catcher = _raid.World.CreateObject("catcher").AddComponent<CatchExitBox>();
        // Far outside the arena, so the only way to pass is to be put back at the centre of the
        // camera's view.
        Boss.Transform.Position = new Vector2(500f, 500f);
        catcher.OnTriggerExit(Boss.GetComponent<Collider2D>()!);
        Assert.True(Boss.IsShown);
        Assert.Equal(_raid.Hero.mainCamera.ViewportToWorldPoint(new Vector2(0.5f, 0.5f)), Boss.Transform.Position);
    }

    [Fact]
    public void The_second_raid_target_only_adds_its_hits_to_the_total()
    {
        var target = _raid.World.CreateObject("target").AddComponent<ClanBlock_mini>();
        var hp = target.hp;
        Assert.Equal(new BigInteger(40), target.OnDamaged(40));
        // Writing hp has no effect on this target: it keeps its old value while the hit of 40 is
        // still added to the total.
        target.hp = 0;
        Assert.Equal((new BigInteger(40), hp), (_raid.Mode.TotalDamage, target.hp));
    }

    /// <summary>
    /// Runs one frame at a time, at 60 to the second, and stops at the first frame on which the
    /// condition holds, so the caller sees the state right at the change. The test fails if the
    /// time runs out first.
    /// </summary>
    private void RunUntil(Func<bool> done, double seconds)
    {
        for (var frame = 0; frame < seconds * 60 && !done(); frame++) _raid.Client.Host.RunFrames(1);
        Assert.True(done(), "not reached in time");
    }
}

/// <summary>A raid boss in a world without a raid.</summary>
[Collection(StaticTablesCollection.Name)]
public class ClanBlockOutsideRaidTests
{
    [Fact]
    public void Outside_the_raid_hits_on_the_boss_change_nothing()
    {
        using var arena = new BattleArena();
        var boss = arena.World.Instantiate(ClanRaidTemplates.Boss(Ui.ArtOf(arena.World))).GetComponent<ClanBlock>()!;
        var at = boss.Transform.Position;
        // The hit still returns its full amount, but with no raid it is not counted, so even the
        // tenth one brings no dash.
        for (var hit = 0; hit < 10; hit++) Assert.Equal(new BigInteger(50), boss.OnDamaged(50));
        Assert.Equal((0, at), (boss.damagedCount, boss.Transform.Position));
    }
}
