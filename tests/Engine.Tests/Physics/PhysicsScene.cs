using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A headless world with helpers to place boxes, walls and sensors.</summary>
internal sealed class PhysicsScene
{
    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public PhysicsWorld Physics => PhysicsWorld.Of(World);

    /// <summary>A box on a rigid body of the given type.</summary>
    public Rigidbody2D Body(string name, Vector2 position, Vector2 size, RigidbodyType2D type = RigidbodyType2D.Dynamic, bool trigger = false)
    {
        var target = World.CreateObject(name);
        target.Transform.Position = position;
        target.AddComponent(new BoxCollider2D { Size = size, IsTrigger = trigger });
        return target.AddComponent(new Rigidbody2D { BodyType = type });
    }

    /// <summary>A box with no body: static, following its transform.</summary>
    public BoxCollider2D Wall(string name, Vector2 position, Vector2 size, bool trigger = false)
    {
        var target = World.CreateObject(name);
        target.Transform.Position = position;
        return target.AddComponent(new BoxCollider2D { Size = size, IsTrigger = trigger });
    }

    public TriggerRecorder Record(Component on, List<string>? journal = null) =>
        on.GameObject.AddComponent(new TriggerRecorder { Journal = journal ?? new List<string>() });

    /// <summary>Runs frames holding exactly this many physics steps (six frames of 1/60 s hold five).</summary>
    public void RunSteps(int steps)
    {
        if (steps % 5 != 0) throw new ArgumentException("Use a multiple of five steps.", nameof(steps));
        Host.RunFrames(steps / 5 * 6);
    }
}
