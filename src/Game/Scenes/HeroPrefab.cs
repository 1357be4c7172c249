using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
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

    public static Prefab Create(StageArt art) => new("MainManager", root => Build(root, art));

    /// <summary>The states, their clips and the punch loop while "keydown" holds.</summary>
    public static AnimatorController Controller()
    {
        var punch = new AnimationClip(animAttack, PunchSeconds, loop: true)
            .Add(AnimationEvent.Call(0f, handlerStep))
            .Add(new SwitchCurve(PunchPath, [new(0f, false), new(PunchHitFrom, true), new(PunchHitUntil, false)]));
        return new AnimatorController("hero")
            .AddParameter(animKeyForKeyDown, AnimatorParameterType.Bool)
            .AddParameter(animAttackRate, AnimatorParameterType.Float, 1f)
            .AddParameter(animGloem, AnimatorParameterType.Bool)
            .AddParameter(animGolemReinForced, AnimatorParameterType.Bool)
            .AddParameter(animIronBoom, AnimatorParameterType.Bool)
            .AddState(animReady, new AnimationClip(animReady, 1f, loop: true))
            .AddState(animIdle, new AnimationClip(animIdle, 1f, loop: true))
            .AddState(animAttack, punch, speedParameter: animAttackRate)
            .AddTransition(AnimatorTransition.When(animReady, animAttack, AnimatorCondition.IsTrue(animKeyForKeyDown)))
            .AddTransition(AnimatorTransition.When(animIdle, animAttack, AnimatorCondition.IsTrue(animKeyForKeyDown)))
            .AddTransition(AnimatorTransition.AtEnd(animAttack, animIdle, AnimatorCondition.IsFalse(animKeyForKeyDown)));
    }

    private static void Build(GameObject root, StageArt art)
    {
        var world = root.World;
        var body = world.CreateObject(MainManager.BodyName, root.Transform);
        body.Layer = HeroLayer;
        body.AddComponent<MainChar>();
        body.AddComponent(new SpriteRenderer { Sprite = art.Body, SortingOrder = 10 });
        body.AddComponent(new Rigidbody2D { FreezeRotation = true });
        body.AddComponent(new BoxCollider2D { Size = BodySize, Offset = new Vector2(0f, BodySize.Y / 2f) });
        var cape = Part(body, "Cape", new Vector2(0.1f, 0.3f), 9);
        var mask = Part(body, "Mask", new Vector2(-0.05f, 1.3f), 12);
        var gloveLeft = Part(body, "GloveLeft", new Vector2(-0.45f, 0.75f), 13);
        var gloveRight = Part(body, "GloveRight", new Vector2(0.4f, 0.7f), 11);
        var punch = world.CreateObject("Punch", body.Transform);
        punch.Transform.LocalPosition = new Vector2(-0.7f, 0.75f);
        punch.AddComponent(new BoxCollider2D { Size = new Vector2(0.9f, 0.9f), IsTrigger = true });
        punch.AddComponent<Attack>();
        world.CreateObject("GenFragment", body.Transform).AddComponent<GenFragment>();
        root.AddComponent(new Animator { Controller = Controller() });
        root.AddComponent(new MainManager
        {
            wardrobe = art,
            mask = mask,
            gloveLeft = gloveLeft,
            gloveRight = gloveRight,
            cape = cape,
            nomralAttackIcon = art.Fist,
        });
    }

    private static SpriteRenderer Part(GameObject body, string name, Vector2 at, int order)
    {
        var part = body.World.CreateObject(name, body.Transform);
        part.Transform.LocalPosition = at;
        return part.AddComponent(new SpriteRenderer { SortingOrder = order });
    }
}
