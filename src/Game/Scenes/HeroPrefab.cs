using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Art.Hero;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Hero;
using static Game.Battle.Hero.HeroAnimationNames;

namespace Game.Scenes;

/// <summary>
/// The hero's template: the controller object with its camera and animator, the body with its worn items, and the
/// fist's hitting trigger that the punch clip switches on once per punch.
/// </summary>
public static class HeroPrefab
{
    public const int HeroLayer = 8;
    public const string PunchPath = MainManager.BodyName + "/Punch";
    public const float PunchSeconds = 0.3f, PunchHitFrom = 0.05f, PunchHitUntil = 0.2f;
    private static readonly Vector2 BodySize = new(0.9f, 1.5f);

    public static Prefab Create(GameArt art) => new("MainManager", root => Build(root, art));

    /// <summary>The states, their clips over the hero's frames and the punch loop while "keydown" holds.</summary>
    public static AnimatorController Controller(IReadOnlyList<Sprite> frames)
    {
        var punch = HeroSkillClips.Settle(HeroLook.Clip(animAttack, PunchSeconds, frames, HeroRig.AttackStart, HeroRig.AttackCount))
            .Add(AnimationEvent.Call(0f, handlerStep))
            .Add(new SwitchCurve(PunchPath, [new(0f, false), new(PunchHitFrom, true), new(PunchHitUntil, false)]));
        var controller = new AnimatorController("hero")
            .AddParameter(animKeyForKeyDown, AnimatorParameterType.Bool)
            .AddParameter(animAttackRate, AnimatorParameterType.Float, 1f)
            .AddParameter(animGloem, AnimatorParameterType.Bool)
            .AddParameter(animGolemReinForced, AnimatorParameterType.Bool)
            .AddParameter(animIronBoom, AnimatorParameterType.Bool)
            .AddState(animReady, HeroSkillClips.Settle(HeroLook.Clip(animReady, 1f, frames, HeroRig.IdleStart, HeroRig.IdleCount)))
            .AddState(animIdle, HeroSkillClips.Settle(HeroLook.Clip(animIdle, 1f, frames, HeroRig.IdleStart, HeroRig.IdleCount)))
            .AddState(animAttack, punch, speedParameter: animAttackRate)
            .AddTransition(AnimatorTransition.When(animReady, animAttack, AnimatorCondition.IsTrue(animKeyForKeyDown), AnimatorCondition.IsFalse(animGloem)))
            .AddTransition(AnimatorTransition.When(animIdle, animAttack, AnimatorCondition.IsTrue(animKeyForKeyDown), AnimatorCondition.IsFalse(animGloem)))
            .AddTransition(AnimatorTransition.AtEnd(animAttack, animIdle, AnimatorCondition.IsFalse(animKeyForKeyDown)));
        return HeroSkillClips.AddTo(controller, frames);
    }

    private static void Build(GameObject root, GameArt art)
    {
        var world = root.World;
        var frames = art.Get(SpriteSetNames.heroSprites);
        var body = world.CreateObject(MainManager.BodyName, root.Transform);
        body.Layer = HeroLayer;
        body.AddComponent<MainChar>();
        body.AddComponent(new Rigidbody2D { FreezeRotation = true });
        body.AddComponent(new BoxCollider2D { Size = BodySize, Offset = new Vector2(0f, BodySize.Y / 2f) });
        // The frames are painted facing right; the body faces left at its rest scale.
        var figure = world.CreateObject("Figure", body.Transform);
        figure.Transform.LocalScale = new Vector2(-1f, 1f);
        figure.AddComponent(new SpriteRenderer { Sprite = frames[HeroRig.IdleStart], SortingOrder = 10 });
        var cape = Part(figure, HeroLook.CapePath, 8);
        var gloveBack = Part(figure, HeroLook.BackGlovePath, 9);
        var mask = Part(figure, HeroLook.MaskPath, 12);
        var gloveFront = Part(figure, HeroLook.FrontGlovePath, 13);
        var punch = world.CreateObject("Punch", body.Transform);
        punch.Transform.LocalPosition = new Vector2(-0.7f, 0.75f);
        // Off until the punch clip switches it on, so boxes landing on an idle hero take no hit.
        punch.AddComponent(new BoxCollider2D { Size = new Vector2(0.9f, 0.9f), IsTrigger = true }).Enabled = false;
        punch.AddComponent<Attack>();
        world.CreateObject("GenFragment", body.Transform).AddComponent<GenFragment>();
        root.AddComponent(new Animator { Controller = Controller(frames) });
        root.AddComponent<FaceMoonController>();
        var hero = root.AddComponent(new MainManager
        {
            wardrobe = new StageWardrobe(art),
            mask = mask,
            gloveLeft = gloveFront,
            gloveRight = gloveBack,
            cape = cape,
            nomralAttackIcon = art.Get(SpriteSetNames.fistEmblemSprites)[0],
        });
        HeroSkillParts.Attach(hero, root, body, art);
    }

    // The clips place the piece; its name is the last step of its path.
    private static SpriteRenderer Part(GameObject figure, string path, int order) =>
        figure.World.CreateObject(path[(path.LastIndexOf('/') + 1)..], figure.Transform).AddComponent(new SpriteRenderer { SortingOrder = order });
}
