using System.Numerics;
using Engine.Core;

namespace Game.Battle.Bosses;

/// <summary>The boss starts high up, above the middle of the arena.</summary>
public sealed class BossFly : Component
{
    public static readonly Vector2 StartPoint = new(0f, 2.5f);

    protected override void OnStart() => Transform.Position = StartPoint;
}
