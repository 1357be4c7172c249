/*
 * Checks the black hole's pull and the life of a thrown bomb. The pull is tested as a plain
 * formula and then on a pooled box that sits inside the hole, while the bomb is dropped and
 * followed until it bursts and disappears. Each test has its own running stage and makes its
 * objects through Maker.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Battle.Links;
using Game.Battle.Pools;
using Game.Battle.SkillObjects;
using Game.Battle.Targets;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.SkillObjects;

/// <summary>Black hole pull and bombs: their motion, their burst on the wall and their end.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class ThrownSkillObjectTests : IDisposable
{
    private readonly StageFixture _stage = new();

    public ThrownSkillObjectTests() => _stage.Start().Play(0.5);

    public void Dispose() => _stage.Dispose();

    private ISkillObjects Maker => BattleLinks.Of(_stage.World).SkillObjects!;

    /// <summary>
    /// Each row holds centre, box and expected velocity. An offset of (3, 4) is 5 long and turns
    /// into (-6, -8), which is 10 long: distance sets the direction but not the speed. A box right
    /// on the centre has no direction and gets zero.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2> Pulls => new()
    {
        { new(0f, 0f), new(3f, 4f), new(-6f, -8f) },
        { new(1f, 1f), new(1f, -4f), new(0f, Blackhole.PullSpeed) },
        { new(2f, 2f), new(2f, 2f), Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Pulls))]
    public void A_black_hole_flings_a_box_towards_its_centre_at_its_speed(Vector2 centre, Vector2 box, Vector2 velocity)
    {
        var pull = Blackhole.Pull(centre, box);
        Assert.Equal(velocity.X, pull.X, 4);
        Assert.Equal(velocity.Y, pull.Y, 4);
    }

    [Theory]
    [InlineData(SkillObjectKind.Boom, true)]
    [InlineData(SkillObjectKind.Boom2, false)]
    public void A_bomb_tumbles_unless_reinforced_and_bursts_still_on_the_floor_then_goes(SkillObjectKind kind, bool spins)
    {
        var bomb = Maker.Make(kind, new Vector2(_stage.Hero.charactor.Position.X, 4f))!;
        var body = bomb.GetComponent<Rigidbody2D>()!;
        _stage.Host.RunFrames(2);
        // The spin may go either way, hence the absolute value. A reinforced bomb has to stay
        // below MinSpin.
        Assert.Equal(spins, MathF.Abs(body.AngularVelocity) >= Boom.MinSpin);

        // The 240 frames are a limit, so a bomb that never lands fails here and does not hang the
        // test.
        Assert.True(_stage.Host.RunUntil(() => bomb.GetComponent<Boom>()!.IsBurst, 240), "the bomb never met the floor");
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(0f, bomb.Transform.Rotation);
        _stage.Host.RunSeconds(WallBurst.BurstSeconds + 0.05);
        Assert.False(bomb.IsAlive);
    }

    [Fact]
    public void A_box_that_stays_in_the_black_hole_is_pulled_only_as_it_comes_in()
    {
        foreach (var live in _stage.LiveBoxes()) live.Push();
        var centre = new Vector2(0f, 2f);
        var box = (Block)ObjectPoolManager.Instance!.blockPoolList[(int)BoxKind.Box].PopObject();
        // Placed 0.6 to the right of the centre, so being flung in shows as a negative X velocity.
        box.Gen(centre + new Vector2(0.6f, 0f), new BigInteger(int.MaxValue));
        var body = box.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0f;
        _stage.Host.RunFrames(1);

        Maker.Make(SkillObjectKind.Blackhole, centre);
        _stage.Host.RunFrames(2);
        Assert.True(body.Velocity.X < -Blackhole.PullSpeed / 2f, $"the box was not flung in: {body.Velocity}");

        // Stopped by hand while still inside. A pull repeated on every frame would set it moving
        // again within the ten frames below.
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        _stage.Host.RunFrames(10);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }
}
