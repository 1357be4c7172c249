using Engine.Core;
using Game.Battle.Links;

namespace Game.Battle.SkillObjects;

/// <summary>Each time it is shown, the object is turned to a random angle.</summary>
public sealed class RandomRotationAround : Component
{
    protected override void OnShown() => Transform.LocalRotation = BattleLinks.Of(World).Random.Range(0f, 360f);
}
