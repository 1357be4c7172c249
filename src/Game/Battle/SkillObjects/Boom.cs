using Game.Battle.Links;

namespace Game.Battle.SkillObjects;

/// <summary>A falling bomb: it tumbles (a reinforced one falls straight) and bursts upright on the wall it meets.</summary>
public sealed class Boom : WallBurst
{
    public const float MinSpin = 360f, MaxSpin = 2400f;

    public bool reinforced { get; init; }

    protected override void OnShown()
    {
        if (!reinforced && Body is { } body) body.AngularVelocity = BattleLinks.Of(World).Random.Range(MinSpin, MaxSpin);
    }

    protected override void OnWall() => Transform.Rotation = 0f;
}
