using System.Numerics;
using Game.Battle.Damage;
using Game.Battle.Hero;
using Game.Battle.Links;

namespace Game.Battle.SkillObjects;

/// <summary>
/// An iron-boom bullet: it bursts, randomly flipped, on the wall it meets. A toxic one also leaves a poison cloud
/// at the hero (not where it burst) and sits smaller and lower.
/// </summary>
public sealed class IronBullet : WallBurst
{
    public const float ToxicScale = 0.75f, ToxicDrop = 0.35f;

    public bool toxic { get; init; }

    protected override void OnWall()
    {
        if (BattleLinks.Of(World).Random.Range(0, 2) == 1)
            Transform.LocalScale = new Vector2(-Transform.LocalScale.X, Transform.LocalScale.Y);
        Transform.Rotation = 0f;
        if (!toxic) return;
        MainManager.Instance?.StartPosionCloudByBullet(GetComponent<Attack>()?.etc_rate ?? 1f);
        var sign = MathF.Sign(Transform.LocalScale.X);
        Transform.LocalScale = new Vector2(sign * ToxicScale * MathF.Abs(Transform.LocalScale.X), ToxicScale * Transform.LocalScale.Y);
        Transform.LocalPosition -= new Vector2(0f, ToxicDrop);
    }
}
