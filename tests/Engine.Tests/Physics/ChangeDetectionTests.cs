/*
 * Checks that moves, scale changes and layer changes made through transforms and game objects
 * carry over to the physics world. The tests let a scene run first, make one change from code, and
 * then ask the physics world with a point query or watch whether a body falls. Gravity is switched
 * off in the constructor, and the tests that need falling bodies turn it back on.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Changes made by code between steps reach the solver, however long the objects were left alone before.</summary>
public class ChangeDetectionTests
{
    private readonly PhysicsScene _scene = new();

    public ChangeDetectionTests() => _scene.Physics.Gravity = Vector2.Zero;

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Static)]
    public void A_teleported_body_moves_in_the_solver(RigidbodyType2D type)
    {
        var body = _scene.Body("box", Vector2.Zero, Vector2.One, type);
        // These steps let the solver take in the body at its first place, so the later move has to
        // be noticed as a change and is not just part of creation.
        _scene.RunSteps(5);

        body.Transform.Position = new Vector2(10f, 5f);
        _scene.RunSteps(5);

        Assert.Same(body.GetComponent<Collider2D>(), _scene.Physics.OverlapPoint(new Vector2(10f, 5f)));
        // The old place must be empty as well, or the solver would hold a leftover copy of the
        // shape.
        Assert.Null(_scene.Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void A_teleported_sleeping_body_wakes_and_falls_from_its_new_place()
    {
        _scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
        _scene.Wall("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var body = _scene.Body("box", new Vector2(0f, 0.5f), Vector2.One);
        // Three seconds on the floor give the box time to come to rest and fall asleep before it
        // is moved.
        _scene.Host.RunSeconds(3);

        body.Transform.Position = new Vector2(0f, 5f);
        _scene.RunSteps(10);

        // Below 4.99 shows that the box woke and fell, and above 1 shows that it fell from the new
        // height and is not back on the floor.
        Assert.InRange(body.Transform.Position.Y, 1f, 4.99f);
    }

    [Theory]
    [InlineData(0f, 10f, 0f, 1f, 2f, 10f)] // moved up
    [InlineData(0f, 0f, 90f, 1f, 0f, 2f)] // turned a quarter
    [InlineData(0f, 0f, 0f, 3f, 7.2f, 0f)] // tripled: centred at 6, three units wide
    public void A_static_collider_follows_a_changed_parent(
        float parentX, float parentY, float parentRotation, float parentScale, float probeX, float probeY)
    {
        var panel = _scene.World.CreateObject("panel");
        var wall = _scene.Wall("wall", Vector2.Zero, Vector2.One);
        wall.Transform.SetParent(panel.Transform);
        // Set after parenting, so the wall sits 2 units along the panel's own x axis. A quarter
        // turn of the panel therefore carries it to (0, 2), and a scale of 3 to (6, 0).
        wall.Transform.LocalPosition = new Vector2(2f, 0f);
        _scene.RunSteps(5);

        panel.Transform.Position = new Vector2(parentX, parentY);
        panel.Transform.LocalRotation = parentRotation;
        panel.Transform.LocalScale = new Vector2(parentScale);
        _scene.RunSteps(5);

        Assert.Same(wall, _scene.Physics.OverlapPoint(new Vector2(probeX, probeY)));
        // None of the three changes leaves the wall over its first place: even tripled, it spans x
        // from 4.5 to 7.5.
        Assert.Null(_scene.Physics.OverlapPoint(new Vector2(2f, 0f)));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, true, false)]
    public void A_scale_change_rebuilds_the_shape(bool onBody, bool onParent, bool stepFirst)
    {
        var holder = _scene.World.CreateObject("holder");
        Collider2D box = onBody
            ? _scene.Body("box", Vector2.Zero, Vector2.One).GetComponent<Collider2D>()!
            : _scene.Wall("box", Vector2.Zero, Vector2.One);
        box.Transform.SetParent(holder.Transform);
        _scene.RunSteps(5);

        (onParent ? holder.Transform : box.Transform).LocalScale = new Vector2(4f);
        // In the cases without steps, the query itself must see the new scale.
        if (stepFirst) _scene.RunSteps(5);

        // The unit box reaches x = 0.5 and, scaled by 4, x = 2, so 1.8 is inside only once the
        // shape is rebuilt.
        Assert.Same(box, _scene.Physics.OverlapPoint(new Vector2(1.8f, 0f)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_layer_change_at_run_time_releases_a_resting_body(bool onBody)
    {
        _scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
        // Set before anything touches, this has no effect until one of the two objects moves to
        // layer 4.
        _scene.Physics.Layers.SetCollides(0, 4, false);
        var floor = _scene.Wall("floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var box = _scene.Body("box", new Vector2(0f, 0.5f), Vector2.One);
        _scene.Host.RunSeconds(1);
        // Confirms that the box really rests on the floor first; otherwise the fall below would
        // prove nothing.
        Assert.True(box.Transform.Position.Y > 0f);

        (onBody ? box.GameObject : floor.GameObject).Layer = 4;
        _scene.Host.RunSeconds(1);

        // The floor spans y from -1 to 0, so a centre below -1 means that the box has dropped
        // through it.
        Assert.True(box.Transform.Position.Y < -1f);
    }
}
