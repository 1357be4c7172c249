/*
 * Checks skill objects whose size, place or push is worked out by a formula. The growing wave and
 * the randomised copy are built from bare objects with just the components under test, and are
 * switched off and on to see what a new showing resets. The blue box is tested twice: its push
 * formula directly with plain vectors, then through the physics with two pooled boxes side by
 * side.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Battle.Effects;
using Game.Battle.Links;
using Game.Battle.SkillObjects;
using Game.Battle.Targets;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Battle.SkillObjects;

/// <summary>The reinforced one punch's growing wave, the randomisers of a copy's look, and the blue box's push.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class ShapedSkillObjectTests : IDisposable
{
    private readonly StageFixture _stage = new();

    public ShapedSkillObjectTests() => _stage.Start().Play(0.5);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_reinforced_wave_grows_while_out_and_comes_out_at_its_own_size_again()
    {
        // Makes sure the hero's own wave carries the component, since the rest of the test works
        // on a bare stand-alone object.
        Assert.NotNull(_stage.Hero.onepunObj2!.GetComponent<Onepun2Unit>());
        var wave = _stage.World.CreateObject("wave");
        // The two sides differ so that each axis is checked against its own starting size.
        var one = new Vector2(2f, 1.5f);
        wave.Transform.LocalScale = one;
        wave.AddComponent<Onepun2Unit>();
        SwitchedLook.Switch(wave, true);
        _stage.Host.RunSeconds(1);
        // Growth is a share of the starting size: after one second each side is its start times 1
        // + GrowthPerSecond. Two decimals leave room for frame stepping.
        Assert.Equal(one.X * (1f + Onepun2Unit.GrowthPerSecond), wave.Transform.LocalScale.X, 2);
        Assert.Equal(one.Y * (1f + Onepun2Unit.GrowthPerSecond), wave.Transform.LocalScale.Y, 2);

        SwitchedLook.Switch(wave, false);
        var stopped = wave.Transform.LocalScale;
        _stage.Host.RunSeconds(0.5);
        Assert.Equal(stopped, wave.Transform.LocalScale);
        SwitchedLook.Switch(wave, true);
        // No frame runs after the switch, so the starting size has to be back as soon as the wave
        // is switched on, before it grows again.
        Assert.Equal(one, wave.Transform.LocalScale);
    }

    // Draws: angle and distance for the place, then the turn, then the size.
    public static TheoryData<float, float, float, float> Draws => new()
    {
        { 0f, 0f, 0f, 0.5f },
        { MathF.PI, 1f, 359f, 2f },
        { MathF.PI / 2f, 0.25f, 90f, 1.3f },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_randomised_copy_stands_turns_and_sizes_by_its_draws_each_time_it_shows(float angle, float distance, float turn, float factor)
    {
        var copy = _stage.World.CreateObject("randomised");
        copy.Transform.LocalPosition = new Vector2(1f, 1f);
        copy.Transform.LocalScale = new Vector2(2f, 2f);
        copy.AddComponent(new RandomPositionAround { radius = 2f });
        copy.AddComponent<RandomRotationAround>();
        copy.AddComponent<RandomScaleAround>();
        // Hidden first, so that the loop's first SetActive(true) is a real change, and the
        // scripted numbers go in afterwards so that nothing earlier uses them up.
        copy.SetActive(false);
        // Eight numbers serve two showings of four draws each. The order matters: a component that
        // drew out of turn would take another one's number.
        BattleLinks.Of(_stage.World).Random = new ScriptedDraws(angle, distance, turn, factor, angle, distance, turn, factor);

        // The second showing gets the same numbers and must give the same result, so each one
        // starts from the laid-out values. With factor 1.3 the size is 2.6 both times, not 2.6 *
        // 1.3.
        for (var show = 0; show < 2; show++)
        {
            copy.SetActive(true);
            // The square root spreads places evenly over the disc instead of crowding the middle.
            // A draw of 0.25 gives half the radius of 2, so at a quarter turn the copy stands at
            // (1, 2).
            var expected = new Vector2(1f, 1f) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 2f * MathF.Sqrt(distance);
            Assert.Equal(expected.X, copy.Transform.LocalPosition.X, 4);
            Assert.Equal(expected.Y, copy.Transform.LocalPosition.Y, 4);
            Assert.Equal(turn, copy.Transform.LocalRotation, 4);
            Assert.Equal(new Vector2(2f * factor), copy.Transform.LocalScale);
            copy.SetActive(false);
        }
    }

    /// <summary>
    /// Each row holds centre, box and expected force. In the second the box is off by (-0.5, 1),
    /// and each part is multiplied by PushPerUnit without being normalised; in the last there is no
    /// offset and so no force.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2> Pushes => new()
    {
        { Vector2.Zero, new(1f, 0f), new(BlueBox.PushPerUnit, 0f) },
        { new(2f, 2f), new(1.5f, 3f), new(-0.5f * BlueBox.PushPerUnit, BlueBox.PushPerUnit) },
        { new(1f, 1f), new(1f, 1f), Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void The_blue_box_pushes_harder_the_farther_a_box_is_from_its_centre(Vector2 centre, Vector2 box, Vector2 force)
    {
        var push = BlueBox.Push(centre, box);
        Assert.Equal(force.X, push.X, 3);
        Assert.Equal(force.Y, push.Y, 3);
    }

    [Fact]
    public void A_box_beside_a_blue_box_is_pushed_away_and_the_blue_box_stays()
    {
        // Takes the stage's own boxes out of play, so that they cannot knock into the two placed
        // below.
        foreach (var live in _stage.LiveBoxes()) live.Push();
        var pools = Game.Battle.Pools.ObjectPoolManager.Instance!;
        var floor = _stage.Mode.WallBottom!.Transform.Position.Y + 3f;
        var blue = (Block)pools.blockPoolList[(int)BoxKind.BlueBox].PopObject();
        blue.Gen(new Vector2(0f, floor), new System.Numerics.BigInteger(1000));
        var plain = (Block)pools.blockPoolList[(int)BoxKind.Box].PopObject();
        // Same height as the blue box and 0.95 to its right, so the push runs along positive X.
        plain.Gen(new Vector2(0.95f, floor), new System.Numerics.BigInteger(1000));
        var blueBody = blue.GetComponent<Rigidbody2D>()!;
        var plainBody = plain.GetComponent<Rigidbody2D>()!;
        // Without gravity the boxes do not fall while the push is measured.
        blueBody.GravityScale = plainBody.GravityScale = 0f;

        _stage.Host.RunFrames(6);

        Assert.True(plainBody.Velocity.X > 1f, $"the box beside it moved at {plainBody.Velocity}");
        Assert.True(plain.Transform.Position.X > 0.95f);
        // The blue box may move a little, but it has to be slower than its neighbour.
        Assert.True(MathF.Abs(blueBody.Velocity.X) < plainBody.Velocity.X, "the blue box pushed itself");
    }
}
