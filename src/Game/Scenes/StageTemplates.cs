using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Boxes;
using Game.Art.Ui;
using Game.Battle;
using Game.Battle.Effects;
using Game.Battle.Hero;
using Game.Battle.Pools;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Core;
using Game.Data;

namespace Game.Scenes;

/// <summary>The templates of the stage's pooled objects and of the in-play button, drawn with the run's <see cref="GameArt"/>.</summary>
public static class StageTemplates
{
    private static readonly AnimatorController BoxClips = new AnimatorController("box")
        .AddState(Block.AnimReset, new AnimationClip(Block.AnimReset, 0.1f))
        .AddState(Damaged.AnimBlock, new AnimationClip(Damaged.AnimBlock, 0.1f));

    /// <summary>Box sides in world units by pool kind: the sizes the stages are tuned to, whatever the painted size.</summary>
    public static readonly float[] BoxSizes = [0.8f, 1.0f, 1.4f, 1.0f, 1.2f, 0.9f, 1.0f, 1.0f, 2.0f, 1.6f];

    public const float DoorSize = 2.5f;

    /// <summary>The eating pet eats boxes up to this size; the two biggest kinds and the door are too much for it.</summary>
    public const float EdibleSize = 1.4f;

    /// <summary>The stage's pooled-object templates; the number template takes its glyphs from the scene's registry.</summary>
    public static PoolTemplates Pools(GameArt art)
    {
        // Shards of the wooden kinds, which most stages are made of.
        var shards = art.Get(SpriteSetNames.fragments).Take(ArtKinds.FragmentsPerKind).ToArray();
        var coin = art.Get(SpriteSetNames.coinSprites)[0];
        return new PoolTemplates
        {
            fragementObj = new Prefab("fragment", o => Flying(o, shards[0], new Fragment { sprites = shards })),
            numberObj = DamageNumberTemplate.Create(),
            coinObj = new Prefab("coin", o => Body(o, coin, new Coin())),
            blockObjs = Enumerable.Range(0, PoolTemplates.BlockKindCount).Select(kind => BoxTemplate(art, kind)).ToArray(),
            doorObj = new Prefab("door", o => Door(o, Stages(art, SpriteSetNames.doorboxSprites, DoorSize))),
        };
    }

    /// <summary>The in-play button: icon, dark cover and dial, touchable over its whole rectangle.</summary>
    public static Prefab Button(GameArt art) => new("BtnSkill", o =>
    {
        var rect = o.AddComponent<RectTransform>();
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var round = art.Get(SpriteSetNames.joystickSprites)[UiPainter.JoystickKnob];
        var inner = Child(o, "Inner", round, Color.White);
        // Plain squares over the whole icon, so the cover and the sweeping dial read at a glance.
        var cover = Child(o, "Cooldown", null, ArtPalette.Shade);
        var dial = Child(o, "CooldownIn", null, ArtPalette.Ink.WithAlpha(0.6f));
        dial.FillMethod = FillMethod.Radial;
        dial.FillAmount = 0f;
        cover.GameObject.SetActive(false);
        o.AddComponent<TouchArea>();
        o.AddComponent(new BtnSkill
        {
            inner = inner, cooldown = cover.GameObject, cooldown_in = dial, SkillIcons = skill => SkillIcon(art, skill),
        });
    });

    private static Sprite SkillIcon(GameArt art, DataSkill skill) =>
        art.Get(skill.ReinforceLevel > 0 ? SpriteSetNames.reinforceSkillPack : SpriteSetNames.skillPack)[skill.index];

    private static UiImage Child(GameObject parent, string name, Sprite? sprite, Color color)
    {
        var rect = UiSetup.CreateElement(parent.World, name, parent.Transform);
        rect.AnchorMin = new Vector2(0.1f, 0.1f);
        rect.AnchorMax = new Vector2(0.9f, 0.9f);
        rect.SizeDelta = Vector2.Zero;
        return rect.GameObject.AddComponent(new UiImage { Sprite = sprite, Color = color, PreserveAspect = true, RaycastTarget = false });
    }

    private static Prefab BoxTemplate(GameArt art, int kind)
    {
        var stages = Stages(art, BoxStyles.All[kind].SetName, BoxSizes[kind]);
        return new Prefab($"box{kind}", o =>
        {
            Box<Block>(o, stages, BoxSizes[kind]).isMuckboCanEat = BoxSizes[kind] <= EdibleSize;
            if (kind == (int)BoxKind.BlueBox) BlueField(o, BoxSizes[kind]);
        });
    }

    /// <summary>How far past its sides the blue box pushes other boxes away.</summary>
    public const float BlueFieldReach = 0.35f;

    // The field rides on the box but is not part of it, so it never takes the box's hits.
    private static void BlueField(GameObject box, float size)
    {
        var field = box.World.CreateObject("BlueField", box.Transform);
        field.AddComponent(new CircleCollider2D { Radius = size / 2f + BlueFieldReach, IsTrigger = true });
        field.AddComponent<Battle.SkillObjects.BlueBox>();
    }

    // The painting's longer side is drawn at the box's size.
    private static Sprite[] Stages(GameArt art, string setName, float size) =>
        art.Get(setName).Select(s => s with { PixelsPerUnit = MathF.Max(s.Source.Width, s.Source.Height) / size }).ToArray();

    private static T Box<T>(GameObject o, Sprite[] stages, float size) where T : Block, new()
    {
        o.Tag = CatchExitBox.BoxTag;
        o.AddComponent(new SpriteRenderer { SortingOrder = 5 });
        o.AddComponent(new Animator { Controller = BoxClips });
        o.AddComponent<Rigidbody2D>();
        o.AddComponent(new BoxCollider2D { Size = new Vector2(size, size) });
        var box = o.AddComponent(new T { sprites = stages });
        o.World.CreateObject("deathmark", o.Transform).AddComponent<Deathmark>();
        o.World.CreateObject("number", o.Transform).AddComponent<GenNumber>();
        o.World.CreateObject("fragments", o.Transform).AddComponent<GenFragment>();
        o.AddComponent(new Damaged { audioHits = [GameSound.audioBeep, GameSound.audioBeep, GameSound.audioBeep] });
        return box;
    }

    // The door stands where it is placed, its lower left corner at the place, and is not pushed by the boxes.
    private static void Door(GameObject o, Sprite[] stages)
    {
        Box<DoorBlock>(o, stages.Select(s => s with { Pivot = Vector2.Zero }).ToArray(), DoorSize);
        o.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        o.GetComponent<BoxCollider2D>()!.Offset = new Vector2(DoorSize / 2f, DoorSize / 2f);
    }

    private static void Body(GameObject o, Sprite sprite, PoolableObject behaviour)
    {
        o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 20 });
        o.AddComponent<Rigidbody2D>();
        o.AddComponent(behaviour);
    }

    // Fragments fly by themselves: they meet nothing, so a solver body would only cost a step's work each.
    private static void Flying(GameObject o, Sprite sprite, PoolableObject behaviour)
    {
        o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 20 });
        o.AddComponent(behaviour);
    }
}
