using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Battle.Targets;

namespace Game.Battle.SkillObjects;

/// <summary>
/// The blue box's field: every physics step a box stays in it is pushed outward, the harder the farther it is from
/// the centre. The box carrying the field is never pushed by it.
/// </summary>
public sealed class BlueBox : Component, ITriggerStayHandler
{
    public const float PushPerUnit = 70f;

    public void OnTriggerStay(Collider2D other)
    {
        var box = other.GameObject;
        if (box.Tag != CatchExitBox.BoxTag || box == Transform.Parent?.GameObject || box.GetComponent<Rigidbody2D>() is not { } body) return;
        body.AddForce(Push(Transform.Position, box.Transform.Position));
    }

    /// <summary>The force on a box at the position: its offset from the centre times <see cref="PushPerUnit"/>.</summary>
    public static Vector2 Push(Vector2 centre, Vector2 box) => (box - centre) * PushPerUnit;
}
