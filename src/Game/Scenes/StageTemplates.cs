using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Battle.Effects;
using Game.Battle.Hero;
using Game.Battle.Pools;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Core;

namespace Game.Scenes;

/// <summary>The templates of the stage's pooled objects and of the in-play button, drawn with <see cref="StageArt"/>.</summary>
public static class StageTemplates
{
    private static readonly AnimatorController BoxClips = new AnimatorController("box")
        .AddState(Block.AnimReset, new AnimationClip(Block.AnimReset, 0.1f))
        .AddState(Damaged.AnimBlock, new AnimationClip(Damaged.AnimBlock, 0.1f));

    public static PoolTemplates Pools(StageArt art) => new()
    {
        fragementObj = new Prefab("fragment", o => Body<Fragment>(o, art.Fragment)),
        numberObj = new Prefab("number", Number),
        coinObj = new Prefab("coin", o => Body<Coin>(o, art.Coin)),
        blockObjs = Enumerable.Range(0, PoolTemplates.BlockKindCount)
            .Select(k => new Prefab($"box{k}", o => Box<Block>(o, art.BoxStages[k], StageArt.BoxSizes[k])))
            .ToArray(),
        doorObj = new Prefab("door", o => Box<DoorBlock>(o, art.BoxStages[3], 2.5f)),
    };

    /// <summary>The in-play button: icon, dark cover and dial, touchable over its whole rectangle.</summary>
    public static Prefab Button(StageArt art) => new("BtnSkill", o =>
    {
        var rect = o.AddComponent<RectTransform>();
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var inner = Child(o, "Inner", art.Round, new Color(255, 255, 255));
        var cover = Child(o, "Cooldown", art.Round, new Color(0, 0, 0, 150));
        var dial = Child(o, "CooldownIn", art.Round, new Color(20, 20, 30, 200));
        dial.FillMethod = FillMethod.Radial;
        dial.FillAmount = 0f;
        cover.GameObject.SetActive(false);
        o.AddComponent<TouchArea>();
        o.AddComponent(new BtnSkill { inner = inner, cooldown = cover.GameObject, cooldown_in = dial });
    });

    private static UiImage Child(GameObject parent, string name, Sprite sprite, Color color)
    {
        var rect = UiSetup.CreateElement(parent.World, name, parent.Transform);
        rect.AnchorMin = new Vector2(0.1f, 0.1f);
        rect.AnchorMax = new Vector2(0.9f, 0.9f);
        rect.SizeDelta = Vector2.Zero;
        return rect.GameObject.AddComponent(new UiImage { Sprite = sprite, Color = color, PreserveAspect = true, RaycastTarget = false });
    }

    private static void Box<T>(GameObject o, Sprite[] stages, float size) where T : Block, new()
    {
        o.Tag = CatchExitBox.BoxTag;
        o.AddComponent(new SpriteRenderer { SortingOrder = 5 });
        o.AddComponent(new Animator { Controller = BoxClips });
        o.AddComponent<Rigidbody2D>();
        o.AddComponent(new BoxCollider2D { Size = new Vector2(size, size) });
        o.AddComponent(new T { sprites = stages });
        o.World.CreateObject("deathmark", o.Transform).AddComponent<Deathmark>();
        o.World.CreateObject("number", o.Transform).AddComponent<GenNumber>();
        o.World.CreateObject("fragments", o.Transform).AddComponent<GenFragment>();
        o.AddComponent(new Damaged { audioHits = [GameSound.audioBeep, GameSound.audioBeep, GameSound.audioBeep] });
    }

    private static void Body<T>(GameObject o, Sprite sprite) where T : PoolableObject, new()
    {
        o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = 20 });
        o.AddComponent<Rigidbody2D>();
        o.AddComponent<T>();
    }

    private static void Number(GameObject o)
    {
        for (var i = 0; i < 9; i++) o.World.CreateObject($"glyph{i}", o.Transform).AddComponent(new SpriteRenderer { SortingOrder = 30 });
        o.AddComponent<DamageNumber>();
    }
}
