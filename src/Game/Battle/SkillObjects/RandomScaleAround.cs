using System.Numerics;
using Engine.Core;
using Game.Battle.Links;

namespace Game.Battle.SkillObjects;

/// <summary>Each time it is shown, the object takes its laid-out size times a random factor between the two scales.</summary>
public sealed class RandomScaleAround : Component
{
    private Vector2 _one;

    public float minScale { get; init; } = 0.5f;

    public float maxScale { get; init; } = 2f;

    protected override void OnCreated() => _one = Transform.LocalScale;

    protected override void OnShown() => Transform.LocalScale = _one * BattleLinks.Of(World).Random.Range(minScale, maxScale);
}
