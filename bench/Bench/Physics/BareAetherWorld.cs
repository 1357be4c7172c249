using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bench.Physics;

/// <summary>
/// The arena built straight in Aether.Physics2D with the settings the engine gives its bodies (static bodies out of
/// the time-of-impact pass, the engine's friction and damping), as the baseline for the engine's overhead.
/// </summary>
internal sealed class BareAetherWorld
{
    private readonly World _world = new(new AetherVector2(0f, -9.81f));

    public BareAetherWorld(int boxes)
    {
        foreach (var (centre, size) in RestingArena.Walls)
        {
            var wall = _world.CreateBody(new AetherVector2(centre.X, centre.Y), 0f, BodyType.Static);
            wall.IgnoreCCD = true;
            wall.CreateRectangle(size.X, size.Y, 1f, AetherVector2.Zero).Friction = RestingArena.Friction;
        }
        for (var i = 0; i < boxes; i++)
        {
            var at = RestingArena.BoxPosition(i);
            var box = _world.CreateBody(new AetherVector2(at.X, at.Y), 0f, BodyType.Dynamic);
            box.CreateRectangle(RestingArena.BoxSize, RestingArena.BoxSize, 1f / (RestingArena.BoxSize * RestingArena.BoxSize), AetherVector2.Zero)
                .Friction = RestingArena.Friction;
            box.AngularDamping = RestingArena.AngularDamping;
        }
    }

    public void Step() => _world.Step(Engine.Timing.FrameTime.FixedStepSeconds);

    public int AwakeBodies()
    {
        var awake = 0;
        foreach (var body in _world.BodyList) awake += body.Awake && body.BodyType == BodyType.Dynamic ? 1 : 0;
        return awake;
    }
}
