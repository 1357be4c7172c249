/*
 * Builds the prefabs of two creatures whose timing lives in an animation clip instead of a
 * LifeTimer. A build action paints the object, adds its hit, then adds an Animator and the
 * behaviour component. The clip's events name methods of that behaviour, so the two must sit on
 * the same object, and a changed time constant moves both the picture and the call. The
 * controllers are static and shared by the prefabs that use them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art.Skills;
using Game.Battle.Effects;
using Game.Battle.Hero;
using Game.Battle.SkillObjects;

namespace Game.Scenes;

/// <summary>The skill objects that move by their own clip: the hellhound (runs, barks, goes) and the money devil (flies, drops coins, goes).</summary>
internal static class SkillCreatureTemplates
{
    public const string RunState = "run", FlyState = "fly";
    /// <summary>
    /// Seconds from the clip's start: the bark shows from 0.8 to 1.2 and the hound ends at 3; the
    /// devil drops at 0.6 and ends at 2. BarkAt + BarkSeconds and DropAt must stay inside their
    /// clips.
    /// </summary>
    public const float HoundSeconds = 3f, BarkAt = 0.8f, BarkSeconds = 0.4f, DevilSeconds = 2f, DropAt = 0.6f, CoinSeconds = 1f;
    /// <summary>
    /// The tilt changes sign at every Gait step: -7 at 0 s, +7 at 0.15 s, -7 again at 0.3 s.
    /// </summary>
    private const float Gait = 0.15f, Tilt = 7f;

    public static Prefab HellHound(string name, IReadOnlyList<Sprite> looks, float size) => new(name, o =>
    {
        SkillObjectPainting.Painted(o, looks[(int)SkillEffect.HellHound], size, falls: false);
        o.AddComponent(SkillObjectPainting.HitOf(SkillRows.HellHound));
        // Above its head, the way it looks.
        var bark = o.World.CreateObject(Battle.SkillObjects.HellHound.waguwagu, o.Transform);
        // Offset and scale are relative to the hound, so the bark grows with a larger hound.
        bark.Transform.LocalPosition = new Vector2(-0.5f, 0.55f);
        bark.Transform.LocalScale = new Vector2(0.45f);
        // One above the 16 that SkillObjectPainting gives a look, so the bark is drawn in front of
        // the hound.
        bark.AddComponent(new SpriteRenderer { Sprite = looks[(int)SkillEffect.Bark], SortingOrder = 17 });
        // Starts hidden; the clip's ActiveCurve finds this child by its name and switches it.
        bark.SetActive(false);
        o.AddComponent(new Animator { Controller = HoundClips });
        o.AddComponent<HellHound>();
    });

    public static Prefab MoneyDevil(IReadOnlyList<Sprite> looks, float size)
    {
        var coins = new Prefab("DevilCoins", o =>
        {
            SkillObjectPainting.Painted(o, looks[(int)SkillEffect.Coins], 0.6f, falls: true);
            // Painted adds a trigger box in every case; the coins carry no hit, so theirs is
            // switched off.
            o.GetComponent<BoxCollider2D>()!.Enabled = false;
            o.AddComponent(new LifeTimer { seconds = CoinSeconds });
        });
        return new Prefab(nameof(Battle.Links.SkillObjectKind.MoneyDevil), o =>
        {
            SkillObjectPainting.Painted(o, looks[(int)SkillEffect.Devil], size, falls: false);
            o.AddComponent(SkillObjectPainting.HitOf(SkillRows.MoneyPower));
            var drop = o.World.CreateObject("createTrs", o.Transform);
            drop.Transform.LocalPosition = new Vector2(0f, -0.5f);
            o.AddComponent(new Animator { Controller = DevilClips });
            o.AddComponent(new CreateDevil { createObj = coins, createTrs = drop.Transform });
        });
    }

    // A trotting tilt, the bark shown while it barks, and the end.
    private static readonly AnimatorController HoundClips = new AnimatorController("hellhound").AddState(RunState,
        new AnimationClip(RunState, HoundSeconds)
            .Add(new RotationCurve("", Enumerable.Range(0, (int)(HoundSeconds / Gait) + 1).Select(k => new Keyframe<float>(k * Gait, k % 2 == 0 ? -Tilt : Tilt))))
            .Add(new ActiveCurve(Battle.SkillObjects.HellHound.waguwagu, [new(0f, false), new(BarkAt, true), new(BarkAt + BarkSeconds, false)]))
            .Add(AnimationEvent.Call(BarkAt, nameof(Battle.SkillObjects.HellHound.WaguPlay)))
            .Add(AnimationEvent.Call(HoundSeconds, nameof(Battle.SkillObjects.HellHound.SetFalse))));

    // Its speed runs the clip faster.
    private static readonly AnimatorController DevilClips = new AnimatorController("moneyDevil")
        .AddParameter(CreateDevil.speedName, AnimatorParameterType.Float, 1f)
        .AddState(FlyState, new AnimationClip(FlyState, DevilSeconds)
            .Add(AnimationEvent.Call(DropAt, nameof(CreateDevil.Create)))
            .Add(AnimationEvent.Call(DevilSeconds, nameof(CreateDevil.Hide))), speedParameter: CreateDevil.speedName);
}
