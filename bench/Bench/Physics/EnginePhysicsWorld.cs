/*
 * Builds the shared arena from engine objects and lets a caller advance the physics alone. The
 * constructor obtains the physics system, adds walls and boxes, and runs one zero-length frame;
 * each Step then calls that system directly, so the world's RunFrame stays out of the timing.
 */
using Engine.Core;
using Engine.Physics;

namespace Bench.Physics;

/// <summary>The arena built from engine objects and components.</summary>
internal sealed class EnginePhysicsWorld
{
    private readonly World _world = new();
    private readonly IFixedStepSystem _physics;

    public EnginePhysicsWorld(int boxes)
    {
        _physics = PhysicsWorld.Of(_world);
        foreach (var (centre, size) in RestingArena.Walls)
        {
            var wall = _world.CreateObject("wall");
            wall.Transform.Position = centre;
            // Walls get a collider but no Rigidbody2D; only the boxes below carry one.
            wall.AddComponent(new BoxCollider2D { Size = size });
        }
        for (var i = 0; i < boxes; i++)
        {
            var box = _world.CreateObject("box");
            box.Transform.Position = RestingArena.BoxPosition(i);
            box.AddComponent(new BoxCollider2D { Size = new(RestingArena.BoxSize) });
            box.AddComponent(new Rigidbody2D { AngularDrag = RestingArena.AngularDamping });
        }
        // Commits the added objects, so their bodies join before the first timed step.
        _world.RunFrame(0f);
    }

    public void Step() => _physics.Step(_world, Engine.Timing.FrameTime.FixedStepSeconds);
}
