using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Art.Skills;
using Game.Battle.Damage;
using Game.Battle.Hero;
using Game.Battle.SkillObjects;

namespace Game.Scenes;

/// <summary>
/// The iron-boom bullets by kind: 0 the plain one the hero's clip fires, 1 the poison cloud button's toxic one, 2 the
/// one punch button's heavy one. Each explodes in its own clip, which hands it back to its queue.
/// </summary>
internal static class IronBulletTemplates
{
    public const float ExplosionSeconds = 0.35f;
    private static readonly (SkillEffect Look, SkillEffect Burst, float Size, bool Toxic)[] Kinds =
    [
        (SkillEffect.IronBullet, SkillEffect.Burst, 0.4f, false),
        (SkillEffect.IronBullet, SkillEffect.ToxicBurst, 0.4f, true),
        (SkillEffect.HeavyBullet, SkillEffect.HeavyBurst, 0.55f, false),
    ];

    public static Prefab[] Create(IReadOnlyList<Sprite> looks)
    {
        var explosions = new AnimatorController("ironBullet");
        for (var i = 0; i < IronBulletBase.expolsionKeys.Count; i++)
            explosions.AddState(IronBulletBase.expolsionKeys[i], Explosion(IronBulletBase.expolsionKeys[i], looks[(int)Kinds[i].Burst]));
        return [.. Kinds.Select((kind, index) => Bullet(index, looks[(int)kind.Look], kind.Size, kind.Toxic, explosions))];
    }

    private static Prefab Bullet(int index, Sprite look, float size, bool toxic, AnimatorController explosions) =>
        new(toxic ? nameof(ToxicBullet) : $"IronBullet{index}", o =>
        {
            SkillObjectPainting.Painted(o, look, size, falls: true);
            var hit = o.AddComponent(new AttackMulti { skillname = SkillObjectPainting.Id(SkillRows.IronBoom) });
            hit.skillNames.Add(hit.skillname);
            o.AddComponent(new Animator { Controller = explosions }).Enabled = false;
            o.AddComponent(toxic ? new ToxicBullet { explosionIndex = index } : new IronBulletBase { explosionIndex = index });
        });

    // The burst's look, fading out, then back to the queue.
    private static AnimationClip Explosion(string name, Sprite burst) =>
        new AnimationClip(name, ExplosionSeconds)
            .Add(new SpriteCurve("", [new(0f, burst)]))
            .Add(new AlphaCurve("", [new(0f, 1f), new(ExplosionSeconds * 0.4f, 1f), new(ExplosionSeconds, 0f)]))
            .Add(AnimationEvent.Call(ExplosionSeconds, nameof(IronBulletBase.DestroyBullet)));
}
