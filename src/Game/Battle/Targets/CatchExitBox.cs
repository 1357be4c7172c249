using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering.Cameras;

namespace Game.Battle.Targets;

/// <summary>A trigger area around the play area: a box that leaves it is returned, a boss is brought back to the centre.</summary>
public sealed class CatchExitBox : Component, ITriggerExitHandler
{
    public const string BoxTag = "box";

    public void OnTriggerExit(Collider2D other)
    {
        var target = other.GameObject;
        if (target.Tag != BoxTag || !target.ActiveInHierarchy) return;
        if (target.GetComponent<IDamaged>() is not { } damaged) return;
        if (damaged is IExitReturnsToCentre) target.Transform.Position = ScreenCentre();
        else damaged.Push();
    }

    private Vector2 ScreenCentre() => Camera.FindMain(World) is { } camera ? camera.ViewportToWorldPoint(new Vector2(0.5f, 0.5f)) : Vector2.Zero;
}
