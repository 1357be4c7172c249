/*
 * Checks which colliders a point query returns, by shape, layer mask, enabled state and transform.
 * No test runs a physics step, so the queries must see colliders as soon as they are placed, moved
 * or switched off.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class PointQueryTests
{
    private readonly PhysicsScene _scene = new();

    [Fact]
    public void Finds_solid_and_trigger_colliders_containing_the_point_in_joining_order()
    {
        var button = _scene.Wall("button", new Vector2(100f, 50f), new Vector2(40f, 20f));
        var area = _scene.Wall("area", new Vector2(110f, 50f), new Vector2(40f, 20f), trigger: true);
        var found = new List<Engine.Physics.Collider2D>();

        // The button covers x 80 to 120 and the area 90 to 130, so 115 is in both. Below, 85 is in
        // the button only and 79 is just outside it.
        _scene.Physics.OverlapPointAll(new Vector2(115f, 55f), found);

        Assert.Equal(new Engine.Physics.Collider2D[] { button, area }, found);
        Assert.Same(button, _scene.Physics.OverlapPoint(new Vector2(85f, 45f)));
        Assert.Null(_scene.Physics.OverlapPoint(new Vector2(79f, 50f)));
    }

    [Theory]
    [InlineData(0.9f, 0f, true)]
    [InlineData(0.75f, 0.75f, false)]
    [InlineData(0.6f, 0.6f, true)]
    public void A_circle_contains_the_points_within_its_radius_only(float x, float y, bool inside)
    {
        var ball = _scene.World.CreateObject("ball").AddComponent(new CircleCollider2D { Radius = 1f });
        Assert.Equal(inside, ReferenceEquals(ball, _scene.Physics.OverlapPoint(new Vector2(x, y))));
    }

    [Fact]
    public void Honours_the_layer_mask_and_disabled_colliders()
    {
        var button = _scene.Wall("button", Vector2.Zero, Vector2.One);
        button.GameObject.Layer = 5;
        // The mask has one bit for each layer: this one allows all but layer 5, the next only
        // layer 5.
        Assert.Null(_scene.Physics.OverlapPoint(Vector2.Zero, ~(1 << 5)));
        Assert.Same(button, _scene.Physics.OverlapPoint(Vector2.Zero, 1 << 5));
        button.Enabled = false;
        Assert.Null(_scene.Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void A_static_collider_follows_its_transform_parent_and_scale()
    {
        var panel = _scene.World.CreateObject("panel");
        var button = _scene.Wall("button", Vector2.Zero, Vector2.One);
        button.Transform.SetParent(panel.Transform);
        button.Offset = new Vector2(1f, 0f);

        panel.Transform.Position = new Vector2(10f, 0f);
        panel.Transform.LocalScale = new Vector2(-2f, 2f);

        // Mirrored and doubled: the offset lands at x = 10 - 2, the box spans 2 units.
        Assert.Same(button, _scene.Physics.OverlapPoint(new Vector2(7.1f, 0.9f)));
        Assert.Null(_scene.Physics.OverlapPoint(new Vector2(11f, 0f)));
    }
}
