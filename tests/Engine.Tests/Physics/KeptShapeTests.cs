/*
 * Checks when a collider reuses its physics fixture and that a reused one behaves like a new one.
 * Each test changes a collider by switching it off and on, resizing, flipping or stretching it,
 * then compares fixture identity, point queries, trigger journals or raw shape data. A scale
 * change is followed by steps before its result is read. The tests share the scene field, which
 * xUnit creates anew for each test case.
 */
using System.Numerics;
using Engine.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Tests.Physics;

/// <summary>A collider keeps its built fixture while its shape stays the same, and the kept one still acts as built.</summary>
public class KeptShapeTests
{
    private readonly PhysicsScene _scene = new();

    /// <summary>
    /// Without gravity bodies stay where they are put, so contacts depend on shapes alone. The
    /// floor test turns it back on.
    /// </summary>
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
        // Each run of five steps gives one enter and four stays. Switching off drops the pair
        // without an exit, so the second run must begin with a new enter, even on the same
        // fixture.
        Assert.Equal(new[] { "punch.enter:target", "stay*4", "punch.enter:target", "stay*4" }, heard.Collapsed());
    }

    [Fact]
    public void A_floor_switched_off_and_on_again_still_holds_a_box()
    {
        _scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
        var floor = _scene.Wall("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var built = floor.Fixture;
        // No step runs between off and on, so the fixture must survive an immediate toggle.
        floor.Enabled = false;
        floor.Enabled = true;
        var box = _scene.Body("box", new Vector2(0f, 2f), Vector2.One);

        _scene.Host.RunSeconds(2);

        Assert.Same(built, floor.Fixture);
        // The floor's top is at 0 and the box is half a unit from centre to edge, so it rests near
        // 0.5. Without a working floor it would fall far below.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_collider_resized_while_off_comes_back_with_its_new_size()
    {
        var wall = _scene.Wall("wall", Vector2.Zero, Vector2.One);
        wall.Enabled = false;
        wall.Size = new Vector2(4f, 1f);
        wall.Enabled = true;

        // x = 1.8 lies inside the new half width of 2 but outside the old one of 0.5, so a stale
        // shape would miss it.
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
        // Lets the offset reach the fixture before it is remembered as the first one.
        _scene.RunSteps(5);
        var built = box.Fixture;

        box.Transform.LocalScale = new Vector2(-1f, 1f);
        _scene.RunSteps(5);
        // The offset (2, 1) mirrors to (-2, 1). The box reaches only 0.5 around it, so the old
        // place must be empty.
        Assert.Same(box, _scene.Physics.OverlapPoint(new Vector2(-2f, 1f)));
        Assert.Null(_scene.Physics.OverlapPoint(new Vector2(2f, 1f)));

        box.Transform.LocalScale = Vector2.One;
        _scene.RunSteps(5);
        Assert.Same(box, _scene.Physics.OverlapPoint(new Vector2(2f, 1f)));
        Assert.Null(_scene.Physics.OverlapPoint(new Vector2(-2f, 1f)));
        // The same instance must return, so the first fixture has to outlive the time spent
        // mirrored.
        Assert.Same(built, box.Fixture);
    }

    [Fact]
    public void A_flip_that_leaves_the_shape_in_place_keeps_the_fixture()
    {
        var box = _scene.Body("box", Vector2.Zero, Vector2.One).GetComponent<Collider2D>()!;
        box.Offset = new Vector2(0f, 1f);
        _scene.RunSteps(5);
        var built = box.Fixture;

        // With no sideways offset, a centred box mirrored in x covers the same area, so there is
        // nothing to rebuild.
        box.Transform.LocalScale = new Vector2(-1f, 1f);
        _scene.RunSteps(5);

        Assert.Same(built, box.Fixture);
        Assert.Same(box, _scene.Physics.OverlapPoint(new Vector2(0.4f, 1.4f)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_stretched_to_a_new_width_each_use_reaches_exactly_that_width_on_two_fixtures(bool onBody)
    {
        Collider2D trail = onBody
            ? _scene.Body("trail", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic, trigger: true).GetComponent<Collider2D>()!
            : _scene.Wall("trail", Vector2.Zero, Vector2.One, trigger: true);
        var heard = _scene.Record(trail);
        // Targets reach 0.1 either side of x, so at1.4 begins at 1.3: a trail of width 2 ends at 1
        // and misses it, one of width 3 ends at 1.5 and meets it.
        foreach (var x in new[] { 0.9f, 1.4f, 1.9f, 2.9f })
        {
            // Two static colliders never meet as a trigger pair, so one side needs a body: the
            // trail or the targets.
            if (onBody) _scene.Wall($"at{x}", new Vector2(x, 0f), new Vector2(0.2f, 0.2f));
            else _scene.Body($"at{x}", new Vector2(x, 0f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Kinematic);
        }
        var fixtures = new HashSet<object>();
        var reached = new List<string>();

        foreach (var width in new[] { 2f, 4f, 6f, 3f, 2f })
        {
            // Off for some steps, so that each use reports its targets as fresh enters. The
            // journal is cleared only afterwards, leaving just this use in it.
            trail.Enabled = false;
            _scene.RunSteps(5);
            heard.Journal.Clear();
            trail.Transform.LocalScale = new Vector2(width, 1f);
            trail.Enabled = true;
            _scene.RunSteps(5);
            fixtures.Add(trail.Fixture!);
            reached.Add(string.Join(" ", heard.Journal.Where(e => e.Contains(".enter:")).Select(e => e[(e.IndexOf(':') + 1)..]).Order()));
        }

        Assert.Equal(new[] { "at0.9", "at0.9 at1.4 at1.9", "at0.9 at1.4 at1.9 at2.9", "at0.9 at1.4", "at0.9" }, reached);
        // Five uses with four different widths share two fixtures, so a new width must reshape a
        // fixture instead of adding a third.
        Assert.Equal(2, fixtures.Count);
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(-3f, 1f)]
    [InlineData(0.5f, -2f)]
    [InlineData(1e-5f, 1f)]
    public void A_box_reshaped_to_a_third_size_is_the_box_built_at_that_size(float scaleX, float scaleY)
    {
        var offset = new Vector2(0.75f, -0.25f);
        var reshaped = _scene.Body("reshaped", Vector2.Zero, new Vector2(2f, 1f)).GetComponent<BoxCollider2D>()!;
        reshaped.Offset = offset;
        // Two other sizes come first, so the last one lands on a collider that already has
        // fixtures to reuse. The cases cover a mirror in each axis and a width shrunk to almost
        // nothing.
        foreach (var scale in new[] { new Vector2(1.5f, 1f), new Vector2(2.5f, 1f), new Vector2(scaleX, scaleY) })
        {
            reshaped.Transform.LocalScale = scale;
            _scene.RunSteps(5);
        }
        var built = _scene.Body("built", Vector2.Zero, new Vector2(2f, 1f)).GetComponent<BoxCollider2D>()!;
        built.Offset = offset;
        built.Transform.LocalScale = new Vector2(scaleX, scaleY);
        _scene.RunSteps(5);

        var expected = (PolygonShape)built.Fixture!.Shape;
        var actual = (PolygonShape)reshaped.Fixture!.Shape;
        // Compared exactly and in order, so a mirrored box must also list its corners as a fresh
        // build does. Shape data is local to the body, so the two overlapping boxes pushing each
        // other apart does not matter.
        Assert.Equal(expected.Vertices, actual.Vertices);
        Assert.Equal(expected.Normals, actual.Normals);
        Assert.Equal(expected.MassData, actual.MassData);
    }
}
