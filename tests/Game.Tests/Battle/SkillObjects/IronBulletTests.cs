/*
 * Shoots bullets through the stage's maker and follows them through IronBulletPool, which keeps
 * one idle queue per kind and a list of the bullets in flight. A bullet leaves its queue when
 * shot, flies until it meets a wall, plays its explosion clip and then joins the back of its queue
 * again. The constructor starts a stage and plays half a second of it, so the hero, the walls and
 * the pool exist before the first shot.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Game.Battle.Links;
using Game.Battle.SkillObjects;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.SkillObjects;

/// <summary>The iron bullets: their queues by kind, their flight, their explosion on the wall and their way back.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class IronBulletTests : IDisposable
{
    private readonly StageFixture _stage = new();

    public IronBulletTests() => _stage.Start().Play(0.5);

    public void Dispose() => _stage.Dispose();

    private ISkillObjects Maker => BattleLinks.Of(_stage.World).SkillObjects!;

    private static IronBulletPool Pool => IronBulletPool.Instance ?? throw new InvalidOperationException("No bullet pool.");

    private Vector2 Muzzle => _stage.Hero.charactor.Position + new Vector2(0f, 1f);

    private IronBulletBase Shoot(int kind, float direction = 1f)
    {
        Maker.ShootIronBullet(kind, Muzzle, direction, 1f, 2f);
        // The maker's result is not used; the new bullet is taken as the last one in Shown, which
        // relies on the pool adding to the end of that list.
        return Pool.Shown[^1];
    }

    [Fact]
    public void A_kind_makes_twenty_bullets_when_it_runs_dry_and_reuses_the_first_returned()
    {
        var first = Shoot(0);
        // The first shot finds an empty queue, makes 20 bullets and takes one, leaving 19 idle.
        Assert.Equal((IronBulletPool.poolingCount, IronBulletPool.poolingCount - 1), (Pool.MadeCount, Pool.IdleCount(0)));
        // Starts at 1 because one bullet is already out. These 19 shots empty the queue without
        // making more.
        for (var i = 1; i < IronBulletPool.poolingCount; i++) Shoot(0);
        Assert.Equal(IronBulletPool.poolingCount, Pool.MadeCount);

        // Shot 21 finds the queue dry, so a second batch brings the total to 40.
        Shoot(0);
        Assert.Equal(2 * IronBulletPool.poolingCount, Pool.MadeCount);

        // Another kind has its own queue.
        Shoot(1);
        Assert.Equal(3 * IronBulletPool.poolingCount, Pool.MadeCount);

        first.PushBullet();
        // The returned bullet stands behind the 19 left from the second batch. Those go out first,
        // and the twentieth shot gets it back, with nothing new made.
        for (var i = 0; i < IronBulletPool.poolingCount - 1; i++) Shoot(0);
        Assert.Same(first, Shoot(0));
        Assert.Equal(3 * IronBulletPool.poolingCount, Pool.MadeCount);
    }

    [Theory]
    [InlineData(0, -1f, false)]
    [InlineData(1, 1f, true)]
    [InlineData(2, 1f, false)]
    public void A_bullet_flies_the_shot_way_tipping_up_explodes_in_its_kinds_clip_on_the_wall_and_goes_back(int kind, float direction, bool cloud)
    {
        var hero = _stage.Hero.charactor.Position;
        var bullet = Shoot(kind, direction);
        var body = bullet.GetComponent<Rigidbody2D>()!;
        // The bullet's own right axis points against its flight: a shot to the right starts with
        // Right.X at -1.
        Assert.Equal(-direction, bullet.Right.X, 3);
        _stage.Host.RunFrames(3);
        Assert.Equal(MathF.Sign(direction), MathF.Sign(body.Velocity.X));
        Assert.True(bullet.Right.Y > 0.1f, "the bullet did not tip towards straight up");

        Assert.True(_stage.Host.RunUntil(() => bullet.IsExplosion, 240), "the bullet never met a wall");
        // The burst stops all movement and clears gravity and rotation, so the clip plays upright
        // where the bullet hit.
        Assert.Equal((Vector2.Zero, 0f, 0f), (body.Velocity, body.GravityScale, bullet.Transform.Rotation));
        Assert.Equal(IronBulletBase.expolsionKeys[kind], bullet.GetComponent<Animator>()!.CurrentStateName);
        var clouds = _stage.World.Objects.Where(o => o.IsAlive && o.Name.StartsWith(nameof(SkillObjectKind.PoisonCloud), StringComparison.Ordinal)).ToList();
        Assert.Equal(cloud ? 1 : 0, clouds.Count);
        // The cloud of kind 1 appears at the hero's position and not at the wall where the bullet
        // burst.
        if (cloud) Assert.Equal(hero, clouds[0].Transform.Position);

        // Taken after the burst but before the clip is over, so the later count must be exactly
        // one higher. The bullet is then inactive yet alive, which means it was queued and not
        // destroyed.
        var idle = Pool.IdleCount(kind);
        _stage.Host.RunSeconds(0.5);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.True(bullet.IsAlive);
        Assert.Equal(idle + 1, Pool.IdleCount(kind));
    }

    [Fact]
    public void A_reused_bullet_comes_back_fresh_and_the_toxic_one_sits_smaller_once_burst()
    {
        var bullet = Shoot(1);
        // The sprite and size are noted before the burst, as the explosion changes both and the
        // reused bullet must match these.
        var look = bullet.GetComponent<SpriteRenderer>()!.Sprite;
        var size = MathF.Abs(bullet.Transform.LocalScale.Y);
        Assert.True(_stage.Host.RunUntil(() => bullet.IsExplosion, 240), "the bullet never met a wall");
        Assert.Equal(size * ToxicBullet.ToxicScale, bullet.Transform.LocalScale.Y, 4);
        Assert.NotEqual(look, bullet.GetComponent<SpriteRenderer>()!.Sprite);
        _stage.Host.RunSeconds(0.5);

        // The burst bullet waits behind 19 others, so it takes a full round of 20 shots to bring
        // it out again.
        for (var i = 0; i < IronBulletPool.poolingCount; i++) Shoot(1);
        var renderer = bullet.GetComponent<SpriteRenderer>()!;
        Assert.Equal((look, 1f, size, IronBulletBase.Gravity), (renderer.Sprite, renderer.Alpha, bullet.Transform.LocalScale.Y, bullet.GetComponent<Rigidbody2D>()!.GravityScale));
        Assert.False(bullet.IsExplosion);
        Assert.False(bullet.GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void Bullets_in_flight_go_back_to_their_queues_when_the_next_stage_loads()
    {
        Shoot(0);
        Shoot(2);
        var made = Pool.MadeCount;

        _stage.Start();

        Assert.Empty(Pool.Shown);
        // Each kind is back to a full queue of 20. The unchanged total shows that the next stage
        // takes over the same bullets and makes no new ones.
        Assert.Equal((IronBulletPool.poolingCount, IronBulletPool.poolingCount), (Pool.IdleCount(0), Pool.IdleCount(2)));
        Assert.Equal(made, Pool.MadeCount);
    }
}
