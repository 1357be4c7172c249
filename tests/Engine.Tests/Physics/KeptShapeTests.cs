using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A collider keeps its built fixture while its shape stays the same, and the kept one still acts as built.</summary>
public class KeptShapeTests
{
    private readonly PhysicsScene _scene = new();

    public KeptShapeTests() => _scene.Physics.Gravity = Vector2.Zero;

    [Fact]
    public void A_trigger_switched_off_and_on_again_keeps_its_fixture_and_meets_the_target_anew()
    {
        var punch = _scene.Wall("punch", Vector2.Zero, Vector2.One, trigger: true);
        var heard = _scene.Record(punch);
        _scene.Body("target", new Vector2(0.5f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        _scene.RunSteps(5);
        var built = punch.Fixture;

        punch.Enabled = false;
        _scene.RunSteps(5);
        punch.Enabled = true;
        _scene.RunSteps(5);

        Assert.Same(built, punch.Fixture);
        Assert.Equal(new[] { "punch.enter:target", "stay*4", "punch.enter:target", "stay*4" }, heard.Collapsed());
    }

    [Fact]
    public void A_floor_switched_off_and_on_again_still_holds_a_box()
    {
        _scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
        var floor = _scene.Wall("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var built = floor.Fixture;
        floor.Enabled = false;
        floor.Enabled = true;
        var box = _scene.Body("box", new Vector2(0f, 2f), Vector2.One);

        _scene.Host.RunSeconds(2);

        Assert.Same(built, floor.Fixture);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_collider_resized_while_off_comes_back_with_its_new_size()
    {
        var wall = _scene.Wall("wall", Vector2.Zero, Vector2.One);
        wall.Enabled = false;
        wall.Size = new Vector2(4f, 1f);
        wall.Enabled = true;

        Assert.Same(wall, _scene.Physics.OverlapPoint(new Vector2(1.8f, 0f)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flipped_collider_mirrors_its_offset_and_flipping_back_finds_the_first_fixture(bool onBody)
    {
        Collider2D box = onBody
            ? _scene.Body("box", Vector2.Zero, Vector2.One).GetComponent<Collider2D>()!
            : _scene.Wall("box", Vector2.Zero, Vector2.One);
        box.Offset = new Vector2(2f, 1f);
        _scene.RunSteps(5);
        var built = box.Fixture;

        box.Transform.LocalScale = new Vector2(-1f, 1f);
        _scene.RunSteps(5);
        Assert.Same(box, _scene.Physics.OverlapPoint(new Vector2(-2f, 1f)));
        Assert.Null(_scene.Physics.OverlapPoint(new Vector2(2f, 1f)));

        box.Transform.LocalScale = Vector2.One;
        _scene.RunSteps(5);
        Assert.Same(box, _scene.Physics.OverlapPoint(new Vector2(2f, 1f)));
        Assert.Null(_scene.Physics.OverlapPoint(new Vector2(-2f, 1f)));
        Assert.Same(built, box.Fixture);
    }

    [Fact]
    public void A_flip_that_leaves_the_shape_in_place_keeps_the_fixture()
    {
        var box = _scene.Body("box", Vector2.Zero, Vector2.One).GetComponent<Collider2D>()!;
        box.Offset = new Vector2(0f, 1f);
        _scene.RunSteps(5);
        var built = box.Fixture;

        box.Transform.LocalScale = new Vector2(-1f, 1f);
        _scene.RunSteps(5);

        Assert.Same(built, box.Fixture);
        Assert.Same(box, _scene.Physics.OverlapPoint(new Vector2(0.4f, 1.4f)));
    }
}
