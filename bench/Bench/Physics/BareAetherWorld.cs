using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bench.Physics;

/// <summary>The resting arena built straight in Aether.Physics2D, as a baseline for the engine's overhead.</summary>
internal sealed class BareAetherWorld
{
    private readonly World _world = new(new AetherVector2(0f, -9.81f));

    public BareAetherWorld()
    {
        foreach (var (centre, size) in RestingArena.Walls)
        {
            var wall = _world.CreateBody(new AetherVector2(centre.X, centre.Y), 0f, BodyType.Static);
            wall.CreateRectangle(size.X, size.Y, 1f, AetherVector2.Zero).Friction = RestingArena.Friction;
        }
        for (var i = 0; i < RestingArena.BoxCount; i++)
        {
            var at = RestingArena.BoxPosition(i);
            var box = _world.CreateBody(new AetherVector2(at.X, at.Y), 0f, BodyType.Dynamic);
            box.CreateRectangle(RestingArena.BoxSize, RestingArena.BoxSize, 1f / (RestingArena.BoxSize * RestingArena.BoxSize), AetherVector2.Zero)
                .Friction = RestingArena.Friction;
            box.AngularDamping = 0.05f;
        }
    }

    public void Step() => _world.Step(Engine.Timing.FrameTime.FixedStepSeconds);
}
