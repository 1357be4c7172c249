using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Art.Foes;
using Game.Battle.ClanRaid;
using Game.Battle.Effects;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Core;

namespace Game.Scenes;

/// <summary>
/// The clan raid's boss, the small bosses of its burst and its two bonus items. The boss squashes as it dashes,
/// leans while it slides, swells and pops its copies out on a burst; a copy shrinks away when taken back.
/// </summary>
public static class ClanRaidTemplates
{
    public const float BossSize = 3f, MiniSize = 1.2f, ItemSize = 0.8f;
    // Heavy enough that the boss's random pushes make it drift and hop rather than fly off.
    public const float BossMass = 20f, MiniMass = 3f;
    public const string BodyPath = "Body";
    public const string StateIdle = "idle", StateSlide = "slide";
    public const int ItemLayer = 11;
    private const int BodyOrder = 6, ItemOrder = 25;
    private const float PungSeconds = 0.5f, DestroySeconds = 0.4f, ItemEndSeconds = 0.3f;

    private static readonly AnimatorController BossClips = new AnimatorController("clanBoss")
        .AddParameter(ClanBlock.ParamSkillBool, AnimatorParameterType.Bool)
        .AddParameter(ClanBlock.ParamSkillTrigger, AnimatorParameterType.Trigger)
        .AddState(StateIdle, new AnimationClip(StateIdle, 0.1f))
        .AddState(Block.AnimReset, new AnimationClip(Block.AnimReset, 0.1f))
        .AddState(ClanBlock.AnimDash, new AnimationClip(ClanBlock.AnimDash, 0.35f)
            .Add(new ScaleCurve(BodyPath, [new(0f, new Vector2(1.5f, 0.6f)), new(0.12f, new Vector2(0.8f, 1.2f)), new(0.35f, Vector2.One)])))
        .AddState(StateSlide, new AnimationClip(StateSlide, 0.4f, loop: true)
            .Add(new ScaleCurve(BodyPath, [new(0f, new Vector2(1.15f, 0.9f)), new(0.2f, new Vector2(1.05f, 0.95f)), new(0.4f, new Vector2(1.15f, 0.9f))])))
        .AddState(ClanBlock.AnimPung, new AnimationClip(ClanBlock.AnimPung, PungSeconds)
            .Add(new ScaleCurve(BodyPath, [new(0f, Vector2.One), new(0.35f, new Vector2(1.35f)), new(0.4f, new Vector2(0.7f)), new(PungSeconds, Vector2.One)]))
            .Add(AnimationEvent.Call(0.4f, nameof(ClanBlock.MakeMiniBlock))))
        .AddState(ClanBlock.AnimDestroy, new AnimationClip(ClanBlock.AnimDestroy, DestroySeconds)
            .Add(new ScaleCurve(BodyPath, [new(0f, Vector2.One), new(0.1f, new Vector2(1.2f)), new(DestroySeconds, new Vector2(0.05f))]))
            .Add(new AlphaCurve(BodyPath, [new(0f, 1f), new(DestroySeconds, 0f)]))
            .Add(AnimationEvent.Call(DestroySeconds, nameof(ClanBlock.DestroyObj))))
        .AddTransition(AnimatorTransition.When(null, StateSlide, AnimatorCondition.Trigger(ClanBlock.ParamSkillTrigger), AnimatorCondition.IsTrue(ClanBlock.ParamSkillBool)))
        .AddTransition(AnimatorTransition.When(StateSlide, StateIdle, AnimatorCondition.IsFalse(ClanBlock.ParamSkillBool)));

    private static readonly AnimatorController ItemClips = new AnimatorController("clanItem")
        .AddState(StateIdle, new AnimationClip(StateIdle, 0.6f, loop: true)
            .Add(new ScaleCurve(BodyPath, [new(0f, Vector2.One), new(0.3f, new Vector2(1.15f)), new(0.6f, Vector2.One)])))
        .AddState(Clan_Item.AnimDestroy, new AnimationClip(Clan_Item.AnimDestroy, ItemEndSeconds)
            .Add(new ScaleCurve(BodyPath, [new(0f, Vector2.One), new(ItemEndSeconds, new Vector2(2f))]))
            .Add(new AlphaCurve(BodyPath, [new(0f, 1f), new(ItemEndSeconds, 0f)]))
            .Add(AnimationEvent.Call(ItemEndSeconds, nameof(Clan_Item.DestroyObj))));

    /// <summary>The boss, whose bursts make copies of the small boss.</summary>
    public static Prefab Boss(GameArt art)
    {
        var sprites = art.Get(SpriteSetNames.clanBossSprites);
        var mini = new Prefab("clanBossMini", o => Build(o, sprites[2], MiniSize, MiniMass, null));
        return new Prefab("clanBoss", o =>
        {
            Build(o, sprites[0], BossSize, BossMass, mini);
            o.AddComponent<ClanBlockOrigin>();
        });
    }

    /// <summary>The bonus items by kind, in the order the raid drops them: time, then attack.</summary>
    public static Prefab[] Items(GameArt art)
    {
        var sprites = art.Get(SpriteSetNames.clanItemSprites);
        return
        [
            Item(sprites[RaidItemPainter.TimeItem], Item_Type.Time),
            Item(sprites[RaidItemPainter.AttackItem], Item_Type.Attack),
        ];
    }

    /// <summary>Bonus items touch the hero alone, so neither the boss they fall from nor the walls use them up.</summary>
    public static void KeepItemsForHero(PhysicsWorld physics)
    {
        for (var layer = 0; layer < LayerCollisionMatrix.LayerCount; layer++)
            physics.Layers.SetCollides(ItemLayer, layer, layer == HeroPrefab.HeroLayer);
    }

    // The picture is a child, so the clips squash it without resizing the body.
    private static void Build(GameObject o, Sprite sprite, float size, float mass, Prefab? mini)
    {
        o.Tag = CatchExitBox.BoxTag;
        BossTemplates.Picture(o, BodyPath, sprite, size, BodyOrder, Color.White);
        o.AddComponent(new Animator { Controller = BossClips });
        o.AddComponent(new Rigidbody2D { Mass = mass });
        o.AddComponent(new BoxCollider2D { Size = new Vector2(size * 0.85f, size * 0.85f) });
        o.AddComponent(new ClanBlock { miniObj = mini });
        o.World.CreateObject("deathmark", o.Transform).AddComponent<Deathmark>();
        o.World.CreateObject("number", o.Transform).AddComponent<GenNumber>();
        o.World.CreateObject("fragments", o.Transform).AddComponent<GenFragment>();
        o.AddComponent(new Damaged_ClanBoss { audioHits = [GameSound.audioBeep, GameSound.audioBeep, GameSound.audioBeep] });
    }

    private static Prefab Item(Sprite sprite, Item_Type type) => new($"clanItem{(int)type}", o =>
    {
        o.Layer = ItemLayer;
        BossTemplates.Picture(o, BodyPath, sprite, ItemSize, ItemOrder, Color.White);
        o.AddComponent(new Animator { Controller = ItemClips });
        o.AddComponent(new Rigidbody2D { FreezeRotation = true });
        o.AddComponent(new CircleCollider2D { Radius = ItemSize / 2f, IsTrigger = true });
        o.AddComponent(new Clan_Item { type = type });
    });
}
