using System.Numerics;
using Engine.Core;
using Game.Battle.Links;

namespace Game.Battle.SkillObjects;

/// <summary>Each time it is shown, the object stands at a random point within the radius of where it was laid out.</summary>
public sealed class RandomPositionAround : Component
{
    private Vector2 _home;

    public float radius { get; init; } = 1f;

    protected override void OnCreated() => _home = Transform.LocalPosition;

    protected override void OnShown()
    {
        var random = BattleLinks.Of(World).Random;
        var angle = random.Range(0f, MathF.Tau);
        var distance = radius * MathF.Sqrt(random.Value);
        Transform.LocalPosition = _home + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
    }
}
