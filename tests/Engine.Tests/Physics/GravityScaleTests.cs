/*
 * Drops a lone box from height and compares its speed and fall with the free-fall formulas, for
 * fixed scales and for one changed in mid-air.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class GravityScaleTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.8f)]
    public void A_body_falls_as_gravity_times_its_scale(float gravityScale)
    {
        var scene = new PhysicsScene();
        var body = scene.Body("falling", new Vector2(0f, 100f), Vector2.One);
        body.GravityScale = gravityScale;
        body.AngularDrag = 0f;

        // Five steps take 0.1 s, so 50 steps make the one second used below.
        scene.RunSteps(50);

        const float seconds = 1f;
        var acceleration = 9.81f * gravityScale;
        Assert.Equal(-acceleration * seconds, body.Velocity.Y, 0.01f);
        // Step integration runs slightly ahead of the exact curve: by half a step of speed over the fall.
        var fallen = 100f - body.Transform.Position.Y;
        var exact = acceleration * seconds * seconds / 2f;
        // Speed is updated before position, so n steps fall (1 + 1/n) times the exact distance: 2%
        // more for 50 steps, within the 3% allowed. The added 0.01 keeps the range open at scale
        // 0.
        Assert.InRange(fallen, exact - 0.01f, exact * 1.03f + 0.01f);
    }

    [Fact]
    public void Changing_the_scale_in_flight_changes_the_acceleration_from_the_next_step()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("falling", new Vector2(0f, 100f), Vector2.One);
        body.GravityScale = 0f;
        scene.RunSteps(25);
        Assert.Equal(Vector2.Zero, body.Velocity);

        body.GravityScale = 2f;
        scene.RunSteps(25);
        Assert.Equal(-2f * 9.81f * 0.5f, body.Velocity.Y, 0.01f);
    }
}
