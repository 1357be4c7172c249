/*
 * Builds the effect objects that the hero's skills show and hit with, and stores the ones the
 * controller needs on MainManager. Attach creates the body effects through Effect, which leaves
 * them inactive, then passes those listed in ClipEffects to Switched, which activates them with
 * picture and hit turned off. From then on the clips switch them by path, so object names, path
 * constants and the list must agree. The storms, the slash trail and the split ring hang from the
 * root object instead, and the storms and the ring carry animators of their own.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Art.Skills;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Hero;
using Game.Data;
using static Game.Battle.Hero.SkillRows;

namespace Game.Scenes;

/// <summary>
/// The skill effects under the hero: what the skill clips show over the body (with the hits some of them carry),
/// and the effects placed in the world from the controller object (dagger storm, slash trail, split ring).
/// </summary>
public static class HeroSkillParts
{
    /// <summary>
    /// Prefix of the paths the clips use. Attach names its container "Skills" and cuts this prefix
    /// off to find the children, so a change here must be matched there.
    /// </summary>
    public const string Root = MainManager.BodyName + "/Skills/";
    public const string DownAttack = Root + "DownAttack", Adogen = Root + "Adogen", Adogen2 = Root + "Adogen2";
    public const string Skull = Root + "Skull", Onepun = Root + "Onepun", Onepun2 = Root + "Onepun2", Laser = Root + "Laser";
    public const string Wheel = Root + "Wheel", Dash = Root + "Dash", Sparkle = Root + "Sparkle", Coins = Root + "Coins";
    public const string Moon = Root + "Moon", Muzzle = Root + "Muzzle", GolemFist = Root + "GolemFist";

    /// <summary>Every effect path a skill clip shows; entering a state hides them all.</summary>
    public static readonly string[] ClipEffects = [DownAttack, Adogen, Adogen2, Skull, Onepun, Onepun2, Laser, Wheel, Dash, Sparkle, Coins, Moon, Muzzle, GolemFist];

    /// <summary>
    /// State names inside the storms' and the ring's own controllers, not in the hero's.
    /// </summary>
    public const string DaggerStormState = "dagger", DaggerStorm2State = "DaggerStorm2", SplitState = "split";
    public const float DaggerStormSeconds = 1.2f, SplitSeconds = 0.5f;

    /// <summary>
    /// Call once the body exists and the skill table is loaded: Row reads the ids here, and an
    /// effect built before its row exists keeps an empty id.
    /// </summary>
    public static void Attach(MainManager hero, GameObject root, GameObject body, GameArt art)
    {
        var effects = art.Get(SpriteSetNames.skillEffectSprites);
        // The enum value is the index into the sprite set, so the set's order must follow the
        // enum.
        Sprite Look(SkillEffect effect) => effects[(int)effect];
        var skills = root.World.CreateObject("Skills", body.Transform);
        Effect(skills, DownAttack, Look(SkillEffect.Slam), new(-0.6f, 0.4f), new(1.8f, 0.9f), new Vector2(2.4f, 1.2f), Row(0));
        // The row is written with its namespace because the path constant Adogen in this class
        // hides the imported one. Both fireballs use the same row, so their hits carry the same
        // id.
        hero.adogen = Effect(skills, Adogen, Look(SkillEffect.Fireball), new(-0.8f, 0.8f), new(1f, 1f), new Vector2(1f, 1f), Row(Battle.Hero.SkillRows.Adogen));
        hero.adogen2 = Effect(skills, Adogen2, Look(SkillEffect.Fireball2), new(-0.8f, 0.8f), new(1.4f, 1.4f), new Vector2(1.4f, 1.4f), Row(Battle.Hero.SkillRows.Adogen));
        Effect(skills, Skull, Look(SkillEffect.Skull), new(0f, 2.3f), new(0.8f, 0.8f), null, null);
        hero.onepunObj = Effect(skills, Onepun, Look(SkillEffect.Wave), new(-1.2f, 0.8f), new(1.4f, 1.4f), new Vector2(1.6f, 1.6f), Row(Battle.Hero.SkillRows.Onepun));
        hero.onepunObj2 = Effect(skills, Onepun2, Look(SkillEffect.Wave2), new(-1.6f, 0.8f), new(2f, 2f), new Vector2(2.4f, 2.4f), Row(Battle.Hero.SkillRows.Onepun));
        // Attack exists only on effects built with a hit size, so these two must keep theirs.
        hero.onepun = hero.onepunObj.GetComponent<Attack>();
        hero.onepun2 = hero.onepunObj2.GetComponent<Attack>();
        hero.onepunObj2.AddComponent<Battle.SkillObjects.Onepun2Unit>();
        // The hit is wider than the drawn scale suggests: 11 units centred on -5.6 reach from
        // -11.1 to -0.1, so the beam starts right at the hero.
        Effect(skills, Laser, Look(SkillEffect.Beam), new(-5.6f, 0.8f), new(8.6f, 0.7f), new Vector2(11f, 0.8f), Row(Battle.Hero.SkillRows.Laser));
        Effect(skills, Wheel, Look(SkillEffect.WheelDisc), new(0f, 0.8f), new(1.3f, 1.3f), new Vector2(1.6f, 1.6f), Row(Battle.Hero.SkillRows.Wheel));
        Effect(skills, Dash, Look(SkillEffect.SpeedLines), new(0.9f, 0.8f), new(1f, 1f), null, null);
        Effect(skills, Sparkle, Look(SkillEffect.Sparkle), new(0f, 1.9f), new(0.9f, 0.9f), null, null);
        Effect(skills, Coins, Look(SkillEffect.Coins), new(0f, 1.9f), new(1.2f, 1.2f), null, null);
        Effect(skills, Moon, Look(SkillEffect.Moon), new(0f, 3f), new(1.4f, 1.4f), null, null);
        Effect(skills, Muzzle, Look(SkillEffect.Muzzle), new(-0.6f, 0.9f), new(0.6f, 0.6f), null, null);
        Effect(skills, GolemFist, Look(SkillEffect.Golem), new(-1.1f, 0.9f), new(1.3f, 1.3f), new Vector2(1.4f, 1.4f), Row(Golem));
        // Runs after the effects above are created, since a ClipEffects entry without its child
        // would make Switched fail on null. The array keeps the order of ClipEffects.
        hero.skillEffects = ClipEffects.Select(path => Switched(skills.FindChild(path[Root.Length..])!)).ToArray();
        // The standing golems and the gauge are left out of ClipEffects, so they stay inactive
        // objects and are not part of hero.skillEffects.
        hero.golemIdle = Effect(skills, Root + "Golem", Look(SkillEffect.Golem), new(0f, 0.9f), new(1.5f, 1.5f), null, null);
        hero.golemIdle2 = Effect(skills, Root + "Golem2", Look(SkillEffect.Golem2), new(0f, 0.9f), new(1.7f, 1.7f), null, null);
        hero.btmGage = Effect(skills, Root + "Gauge", Look(SkillEffect.Gauge), new(0f, -0.25f), new(1f, 0.6f), null, null);
        hero.ironBulletShootLeftTrs = Point(body, "MuzzleLeft", new Vector2(-0.5f, 1f));
        hero.ironBulletShootRightTrs = Point(body, "MuzzleRight", new Vector2(0.5f, 1f));

        // The two storms differ in look, state and drawn size, but share the hit size and the
        // skill row set in Storm.
        hero.daggerstorm = Storm(root, "DaggerStorm", Look(SkillEffect.Daggers), DaggerStormState, 1.6f);
        hero.daggerstorm2 = Storm(root, "DaggerStorm2", Look(SkillEffect.Daggers2), DaggerStorm2State, 2.2f);
        hero.baldoEffectObj = SlashTrail(root, Look(SkillEffect.Slash));
        hero.split = Split(root, Look(SkillEffect.SplitRing));
    }

    /// <summary>A hidden effect, with a hitting trigger of the skill's id when it has a size.</summary>
    private static GameObject Effect(GameObject parent, string path, Sprite look, Vector2 at, Vector2 scale, Vector2? hitSize, string? skillId)
    {
        // Names the object after the last part of the path. Without a slash LastIndexOf gives -1,
        // so the slice starts at 0 and a plain name like "Trail" is kept whole.
        var effect = parent.World.CreateObject(path[(path.LastIndexOf('/') + 1)..], parent.Transform);
        effect.Transform.LocalPosition = at;
        effect.AddComponent(new SpriteRenderer { Sprite = look, SortingOrder = 14 });
        effect.Transform.LocalScale = scale;
        if (hitSize is { } size)
        {
            effect.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
            // hitSize is given in the parent's units, while the collider is scaled along with its
            // object, so the scale is divided out. For the slam, 2.4 / 1.8 gives 1.33, which
            // scales back to 2.4. A scale with a zero in it would break this.
            effect.AddComponent(new BoxCollider2D { Size = size / scale, IsTrigger = true });
            effect.AddComponent(new Attack { skillname = skillId ?? "" });
        }
        // Effects start inactive; the ones a clip switches are activated again by Switched.
        effect.SetActive(false);
        return effect;
    }

    // The slash stretches its trail by 0.4 per unit jumped, so the trail is 2.5 units wide at scale 1.
    private static GameObject SlashTrail(GameObject root, Sprite look)
    {
        var holder = root.World.CreateObject("BaldoEffect", root.Transform);
        // A sprite one cell wide measures Cell / PixelsPerUnit units, so this x scale draws it
        // SlashWidth wide. The stretch belongs on the holder, which widens picture and hit
        // together and leaves this scale alone.
        Switched(Effect(holder, "Trail", look, Vector2.Zero, new Vector2(SlashWidth / SkillEffectPainter.Cell * SheetPainting.PixelsPerUnit, 0.8f), new Vector2(SlashWidth, 0.6f), Row(Baldo)));
        return holder;
    }

    /// <summary>
    /// Used for both the picture and the hit. At the 0.4 per unit named above, 0.4 × 2.5 = 1, so
    /// the trail covers the distance jumped; a new width needs a new factor.
    /// </summary>
    private const float SlashWidth = 2.5f;

    // A clip's effect stays in play and is switched, picture and hit together.
    private static GameObject Switched(GameObject effect)
    {
        effect.AddComponent<SwitchedLook>();
        // Picture and hit are turned off before the object is activated, so it does not show or
        // strike on activation. Effects built without a hit size have no collider to turn off.
        effect.GetComponent<SpriteRenderer>()!.Enabled = false;
        if (effect.GetComponent<BoxCollider2D>() is { } hit) hit.Enabled = false;
        effect.SetActive(true);
        return effect;
    }

    private static Transform Point(GameObject parent, string name, Vector2 at)
    {
        var point = parent.World.CreateObject(name, parent.Transform);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    // The storm spins over its place and hides itself at the end of its clip.
    private static Animator Storm(GameObject root, string name, Sprite look, string state, float size)
    {
        // The hit stays 1.1 units wide for both storms, because Effect divides the drawn size out
        // of it.
        var storm = Effect(root, name, look, Vector2.Zero, new Vector2(size, size), new Vector2(1.1f, 1.1f), Row(DaggerStorm));
        // The empty path targets the storm itself, which makes two turns in 1.2 s. The closing
        // event calls Hide on the Attack that Effect added, so the storm depends on having a hit
        // size.
        var clip = new AnimationClip(state, DaggerStormSeconds)
            .Add(new Engine.Animation.Curves.RotationCurve("", [new(0f, 0f), new(DaggerStormSeconds, 720f)]))
            .Add(AnimationEvent.Call(DaggerStormSeconds, nameof(Attack.Hide)));
        return storm.AddComponent(new Animator { Controller = new AnimatorController(name).AddState(state, clip) });
    }

    private static Animator Split(GameObject root, Sprite look)
    {
        // The animator sits on the parent and its curves address the child "Ring" by name. The
        // ring has no collider or Attack, so it is only a picture.
        var split = root.World.CreateObject("Split", root.Transform);
        var ring = root.World.CreateObject("Ring", split.Transform);
        ring.AddComponent(new SpriteRenderer { Sprite = look, SortingOrder = 15, Color = Color.White.WithAlpha(0f) });
        // The ring grows from 0.3 to 2.2 while fading from opaque to clear, so it is already
        // invisible when the clip ends.
        var clip = new AnimationClip(SplitState, SplitSeconds)
            .Add(new Engine.Animation.Curves.ScaleCurve("Ring", [new(0f, new Vector2(0.3f)), new(SplitSeconds, new Vector2(2.2f))]))
            .Add(new Engine.Rendering.AlphaCurve("Ring", [new(0f, 1f), new(SplitSeconds, 0f)]));
        // A resting state that holds the ring at alpha 0. No transition links the two states, so
        // the burst has to be started by playing its state by name.
        var idle = new AnimationClip("none", SplitSeconds).Add(new Engine.Rendering.AlphaCurve("Ring", [new(0f, 0f)]));
        return split.AddComponent(new Animator { Controller = new AnimatorController("split").AddState("none", idle).AddState(SplitState, clip) });
    }

    // Hits carry the skill's id; a table without the row leaves them as plain punches.
    private static string Row(int row) => DataSkill.Count > row ? DataSkill.GetAt(row).id : "";
}
