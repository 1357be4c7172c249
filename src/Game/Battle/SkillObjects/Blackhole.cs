using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Battle.Targets;

namespace Game.Battle.SkillObjects;

/// <summary>A black hole: a box that comes in is flung towards its centre; the hole itself turns.</summary>
public sealed class Blackhole : Component, ITriggerEnterHandler
{
    public const float PullSpeed = 10f;
    private const float TurnPerSecond = -240f;

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.GameObject.Tag != CatchExitBox.BoxTag || other.GameObject.GetComponent<Rigidbody2D>() is not { } body) return;
        body.Velocity = Pull(Transform.Position, other.Transform.Position);
    }

    /// <summary>The velocity towards the centre; none for a box right at it.</summary>
    public static Vector2 Pull(Vector2 centre, Vector2 box)
    {
        var towards = centre - box;
        var length = towards.Length();
        return length > 1e-6f ? towards / length * PullSpeed : Vector2.Zero;
    }

    protected override void OnUpdate() => Transform.Rotation += TurnPerSecond * Time.DeltaTime;
}
