using System.Numerics;
using Game.Battle.Hero;

namespace Game.Battle.SkillObjects;

/// <summary>The poison bullet: its explosion also leaves a poison cloud at the hero (not where it burst) and sits smaller and lower.</summary>
public sealed class ToxicBullet : IronBulletBase
{
    public const float ToxicScale = 0.75f, ToxicDrop = 0.35f;

    protected override void TriggerEffect()
    {
        MainManager.Instance?.StartPosionCloudByBullet(etcRate);
        base.TriggerEffect();
        // The flip's side stays; only the size changes.
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector2(scale.X * ToxicScale, scale.Y * ToxicScale);
        Transform.LocalPosition -= new Vector2(0f, ToxicDrop);
    }
}
