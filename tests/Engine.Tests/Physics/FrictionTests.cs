/*
 * Slides a box along a static floor for a second and checks that friction alone decides whether
 * its speed survives.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class FrictionTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.4f, false)]
    public void A_body_sliding_on_a_floor_keeps_its_speed_only_without_friction(float friction, bool keepsSpeed)
    {
        var scene = new PhysicsScene();
        scene.Wall("floor", new Vector2(0f, -0.5f), new Vector2(100f, 1f));
        var body = scene.Body("slider", new Vector2(0f, 0.5f), Vector2.One);
        body.FreezeRotation = true;
        body.GetComponent<BoxCollider2D>()!.Friction = friction;
        // Half a second to settle on the floor, so that the slide starts from rest in contact.
        scene.RunSteps(25);

        body.Velocity = new Vector2(5f, 0f);
        scene.RunSteps(50);

        if (keepsSpeed) Assert.Equal(5f, body.Velocity.X, 0.01f);
        else Assert.True(body.Velocity.X < 2f, $"slid on at {body.Velocity.X}");
    }
}
