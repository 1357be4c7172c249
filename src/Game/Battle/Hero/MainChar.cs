using Engine.Core;

namespace Game.Battle.Hero;

/// <summary>The hero's drawn body; every position, facing and scale of the hero is this object's.</summary>
public sealed class MainChar : Component
{
    public Transform transform => Transform;
}
