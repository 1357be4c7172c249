/*
 * Checks how a Rigidbody2D turns forces, torque, type changes and hiding into motion of its
 * Transform. A test sets up a body, mostly through FreeBox, changes it, advances the scene and
 * compares velocity or pose with worked-out values. xUnit builds a new instance for each test
 * case, so the scene field starts fresh with gravity off, and tests about falling switch
 * DefaultGravity on first. The expected numbers rest on a fixed step of 0.02 s, so five steps are
 * 0.1 s.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    private readonly PhysicsScene _scene = new();

    public RigidbodyTests() => _scene.Physics.Gravity = Vector2.Zero;

    private Rigidbody2D FreeBox(float mass = 2f)
    {
        var body = _scene.Body("box", Vector2.Zero, Vector2.One);
        body.Mass = mass;
        // Without drag the spin stays constant, which the torque test needs to predict the angle
        // from the final angular velocity.
        body.AngularDrag = 0f;
        return body;
    }

    [Theory]
    [InlineData(ForceMode2D.Force, 0.02f)]
    [InlineData(ForceMode2D.Impulse, 1f)]
    public void Forces_change_velocity_by_force_over_mass(ForceMode2D mode, float secondsApplied)
    {
        var body = FreeBox();
        body.AddForce(new Vector2(100f, 0f), mode);
        _scene.RunSteps(5);
        // A Force acts for one 0.02 s step and is then used up, although five steps run: 100 *
        // 0.02 / 2 = 1 unit/s. An Impulse counts in full: 100 * 1 / 2 = 50 units/s.
        Assert.Equal(100f * secondsApplied / 2f, body.Velocity.X, 0.001f);
        Assert.Equal(0f, body.Velocity.Y);
    }

    [Fact]
    public void Torque_spins_the_body_and_the_transform_follows_in_degrees()
    {
        var body = FreeBox();
        body.AddTorque(1f, ForceMode2D.Impulse);
        _scene.RunSteps(5);
        Assert.True(body.AngularVelocity > 0f);
        // Five steps at a constant rate.
        Assert.Equal(body.AngularVelocity * 0.1f, body.Transform.Rotation, 0.01f);
    }

    [Fact]
    public void Freeze_rotation_keeps_the_body_upright_under_torque()
    {
        var body = FreeBox();
        body.FreezeRotation = true;
        body.AddTorque(50f, ForceMode2D.Impulse);
        _scene.RunSteps(5);
        Assert.Equal(0f, body.AngularVelocity);
        Assert.Equal(0f, body.Transform.Rotation);
    }

    [Fact]
    public void Moving_the_transform_teleports_the_body()
    {
        var body = FreeBox();
        body.Velocity = new Vector2(1f, 0f);
        _scene.RunSteps(5);
        body.Transform.Position = new Vector2(10f, 5f);
        body.Transform.Rotation = 90f;
        _scene.RunSteps(5);
        // The velocity survives the move: five steps at 1 unit/s add 0.1 to the new x of 10, while
        // the 0.1 travelled earlier is overwritten.
        Assert.Equal(10.1f, body.Transform.Position.X, 0.001f);
        Assert.Equal(5f, body.Transform.Position.Y, 0.001f);
        Assert.Equal(90f, body.Transform.Rotation, 0.01f);
    }

    [Fact]
    public void Hiding_zeroes_motion_and_showing_puts_the_body_back_at_rest_where_it_was()
    {
        var body = FreeBox();
        body.Velocity = new Vector2(3f, 0f);
        body.AngularVelocity = 90f;
        // Still waiting for a step when the body is hidden, so it must be dropped or it would push
        // the body once shown.
        body.AddForce(new Vector2(500f, 0f));
        body.GameObject.SetActive(false);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(0f, body.AngularVelocity);
        // A force given while hidden must not be stored up until the body is shown.
        body.AddForce(new Vector2(500f, 0f));
        _scene.RunSteps(5);

        body.GameObject.SetActive(true);
        _scene.RunSteps(5);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(Vector2.Zero, body.Transform.Position);
    }

    [Fact]
    public void A_body_shown_again_moves_exactly_like_a_new_one_placed_there()
    {
        _scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
        var shownAgain = _scene.Body("again", new Vector2(-5f, 0f), Vector2.One);
        shownAgain.AddForce(new Vector2(50f, 0f), ForceMode2D.Impulse);
        shownAgain.AddTorque(5f, ForceMode2D.Impulse);
        // Builds up speed and spin; the force and torque that follow stay unspent, so hiding has
        // both motion and pending forces to clear.
        _scene.RunSteps(20);
        shownAgain.AddForce(new Vector2(0f, 500f));
        shownAgain.AddTorque(50f);
        shownAgain.GameObject.SetActive(false);
        shownAgain.Transform.Position = new Vector2(5f, 2f);
        shownAgain.Transform.Rotation = 30f;
        shownAgain.GameObject.SetActive(true);
        // This scene keeps the gravity it starts with, which has to match DefaultGravity for the
        // two falls to agree.
        var other = new PhysicsScene();
        var fresh = other.Body("fresh", new Vector2(5f, 2f), Vector2.One);
        fresh.Transform.Rotation = 30f;
        shownAgain.AddForce(new Vector2(-20f, 40f), ForceMode2D.Impulse);
        fresh.AddForce(new Vector2(-20f, 40f), ForceMode2D.Impulse);

        _scene.RunSteps(100);
        other.RunSteps(100);
        // Compared without tolerance after 100 steps, so even a small remainder of old speed, spin
        // or force would show.
        Assert.Equal(fresh.Transform.Position, shownAgain.Transform.Position);
        Assert.Equal(fresh.Transform.Rotation, shownAgain.Transform.Rotation);
        Assert.Equal(fresh.Velocity, shownAgain.Velocity);
        Assert.Equal(fresh.AngularVelocity, shownAgain.AngularVelocity);
    }

    [Fact]
    public void A_body_type_set_while_hidden_is_taken_when_shown()
    {
        _scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
        var body = FreeBox();
        body.GameObject.SetActive(false);
        body.BodyType = RigidbodyType2D.Static;
        body.GameObject.SetActive(true);
        _scene.RunSteps(25);
        Assert.Equal(Vector2.Zero, body.Transform.Position);

        body.GameObject.SetActive(false);
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GameObject.SetActive(true);
        _scene.RunSteps(25);
        // 25 steps are 0.5 s, in which a fall from rest covers g * 0.125 units: more than 1 for a
        // g above 8.
        Assert.True(body.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Body_type_switches_at_run_time()
    {
        _scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
        var body = FreeBox();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = new Vector2(1f, 0f);
        _scene.RunSteps(50);
        // One second of gravity must not touch a kinematic body's velocity.
        Assert.Equal(new Vector2(1f, 0f), body.Velocity);
        Assert.Equal(0f, body.Transform.Position.Y, 0.001f);

        body.BodyType = RigidbodyType2D.Dynamic;
        _scene.RunSteps(50);
        Assert.True(body.Transform.Position.Y < -4f);
        // The mass set by FreeBox has to outlast both type changes.
        Assert.Equal(2f, body.Mass);
    }

    [Fact]
    public void An_unsimulated_body_stands_still_and_meets_nothing()
    {
        _scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
        var body = FreeBox();
        var heard = _scene.Record(body);
        // Covers the box from the start, so a simulated body would report an enter at once.
        _scene.Wall("sensor", Vector2.Zero, Vector2.One, trigger: true);
        body.Simulated = false;
        _scene.RunSteps(25);
        Assert.Equal(Vector2.Zero, body.Transform.Position);
        Assert.Empty(heard.Journal);
        Assert.Null(_scene.Physics.OverlapPoint(new Vector2(0.6f, 0f)));
    }

    [Fact]
    public void Nothing_moves_at_time_scale_zero()
    {
        _scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
        var body = FreeBox();
        _scene.World.Time.TimeScale = 0f;
        // Drives host frames rather than RunSteps, so the time scale gets to decide how much
        // simulated time passes.
        _scene.Host.RunFrames(60);
        Assert.Equal(Vector2.Zero, body.Transform.Position);
    }
}
