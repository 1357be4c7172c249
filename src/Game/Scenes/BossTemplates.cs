/*
 * Builds the prefabs of the four challenge bosses, along with the smaller copies and the death
 * burst they use. All picks the sprites, makes the copies first, and hands each boss to Make with
 * a callback that adds its own behaviours. Make puts the animator, rigid body and collider on the
 * root and the picture on a child, because the shared clips reach that picture by its path. A boss
 * given a shield sprite gets BossUndamaged and a second child picture; the others get Damaged.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Battle.Bosses;
using Game.Battle.Effects;
using Game.Battle.Receivers;
using Game.Battle.Targets;
using Game.Core;

namespace Game.Scenes;

/// <summary>
/// The four challenge bosses, each an angry living box with its own mix of behaviours: 0 dashes and throws boxes
/// when hit; 1 splits in two and heals; 2 flies in, shields itself and drops big boxes while play runs; 3 dashes,
/// drops heaps of boxes and splits in three. The body is a child, so its clips squash it without moving the body.
/// </summary>
public static class BossTemplates
{
    /// <summary>
    /// A copy's picture measures 2.4 × 0.6 = 1.44 units, and its collider shrinks with it to about
    /// 1.3.
    /// </summary>
    public const float Size = 2.4f, CopyScale = 0.6f;
    /// <summary>
    /// BodyPath is both the child's name and the path in the clips' curves, so both must use this
    /// constant or the clips lose their target.
    /// </summary>
    public const string BodyPath = "Body", ShieldPath = "Shield";
    private const int BodyOrder = 6;

    /// <summary>
    /// Every boss and copy shares this controller, and the state names come from the constants of
    /// the behaviours. The heal state calls Heal by name at 0.3 s, at the peak of the swelling and
    /// the teal tint, so leaving the state earlier means the event is not reached. The reset state
    /// has no curves.
    /// </summary>
    private static readonly AnimatorController Clips = new AnimatorController("boss")
        .AddState(BossRecovery.AnimInit, new AnimationClip(BossRecovery.AnimInit, 0.2f)
            .Add(new ScaleCurve(BodyPath, [new(0f, Vector2.One), new(0.2f, Vector2.One)])))
        .AddState(BossDash.AnimDash, new AnimationClip(BossDash.AnimDash, 0.4f)
            .Add(new ScaleCurve(BodyPath, [new(0f, new Vector2(1.4f, 0.6f)), new(0.15f, new Vector2(0.8f, 1.25f)), new(0.4f, Vector2.One)])))
        .AddState(BossRecovery.AnimHeal, new AnimationClip(BossRecovery.AnimHeal, 0.8f)
            .Add(new ScaleCurve(BodyPath, [new(0f, Vector2.One), new(0.3f, new Vector2(1.2f)), new(0.8f, Vector2.One)]))
            .Add(new ColorCurve(BodyPath, [new(0f, Color.White), new(0.3f, ArtPalette.Teal), new(0.8f, Color.White)]))
            .Add(AnimationEvent.Call(0.3f, nameof(BossRecovery.Heal))))
        .AddState(Damaged.AnimReset, new AnimationClip(Damaged.AnimReset, 0.1f))
        .AddState(Damaged.AnimBlock, new AnimationClip(Damaged.AnimBlock, 0.15f)
            .Add(new ScaleCurve(BodyPath, [new(0f, new Vector2(0.9f)), new(0.15f, Vector2.One)])));

    /// <summary>
    /// The index in the returned array is the boss number and matches its body sprite, so entry 2
    /// wears bodies[2]. The copies are not in the array; they are reached through the copyTemplate
    /// of bosses 1 and 3.
    /// </summary>
    public static Prefab[] All(GameArt art)
    {
        var bodies = art.Get(SpriteSetNames.challengeBossSprites);
        // The shield comes straight after the boss bodies in the same sprite set, so the set must
        // hold at least one picture more than ChallengeBossKinds.
        var shield = bodies[ArtKinds.ChallengeBossKinds];
        var death = DeathEffect(art);
        // The copies must exist before the bosses whose BossDivide refers to them. Their callback
        // adds nothing, so a copy carries no BossDivide of its own.
        var copy1 = Make(bodies[1], "boss1copy", CopyScale, death, null, static _ => { });
        var copy3 = Make(bodies[3], "boss3copy", CopyScale, death, null, static _ => { });
        return
        [
            Make(bodies[0], "boss0", 1f, death, null, static o =>
            {
                o.AddComponent<BossDash>();
                o.AddComponent<BossMakeBlockOnDamaged>();
            }),
            Make(bodies[1], "boss1", 1f, death, null, o =>
            {
                o.AddComponent(new BossDivide { copyTemplate = copy1, divideCount = 2 });
                o.AddComponent<BossRecovery>();
            }),
            Make(bodies[2], "boss2", 1f, death, shield, static o =>
            {
                o.AddComponent(new BossMakeBlockOnTime { makeCount = 1, blockType = 2, makeDelay = 4f });
                o.AddComponent<BossFly>();
            }),
            Make(bodies[3], "boss3", 1f, death, null, o =>
            {
                o.AddComponent<BossDash>();
                o.AddComponent<BossMakeManyBlock>();
                o.AddComponent(new BossDivide { copyTemplate = copy3, divideCount = 3 });
            }),
        ];
    }

    private static Prefab Make(Sprite body, string name, float scale, Prefab death, Sprite? shield, Action<GameObject> behaviours) =>
        new(name, o =>
        {
            var size = Size * scale;
            o.Tag = CatchExitBox.BoxTag;
            o.AddComponent(new Animator { Controller = Clips });
            o.AddComponent<Rigidbody2D>();
            // The box is a tenth smaller than the picture's longer side: 2.16 units for a
            // full-size boss drawn at 2.4.
            o.AddComponent(new BoxCollider2D { Size = new Vector2(size * 0.9f, size * 0.9f) });
            Picture(o, BodyPath, body, size, BodyOrder, Color.White);
            // The animator, rigid body, collider and body child are already in place when the
            // behaviours are added; Boss and the damage receiver come after them.
            behaviours(o);
            o.AddComponent(new Boss { dieEffect = death });
            o.World.CreateObject("number", o.Transform).AddComponent<GenNumber>();
            o.World.CreateObject("fragments", o.Transform).AddComponent<GenFragment>();
            var sounds = new[] { GameSound.audioBeep, GameSound.audioBeep, GameSound.audioBeep };
            if (shield is null)
            {
                o.AddComponent(new Damaged { audioHits = sounds });
                return;
            }
            // The overlay starts fully transparent, one sorting step above the body and 1.3 times
            // its size, and BossUndamaged receives it as sr.
            var overlay = Picture(o, ShieldPath, shield, size * 1.3f, BodyOrder + 1, Color.White.WithAlpha(0f));
            o.AddComponent(new BossUndamaged { audioHits = sounds, sr = overlay });
        });

    /// <summary>A child drawing the sprite with its longer side at <paramref name="size"/> world units.</summary>
    public static SpriteRenderer Picture(GameObject parent, string name, Sprite sprite, float size, int order, Color colour)
    {
        var child = parent.World.CreateObject(name, parent.Transform);
        // The record copy leaves the shared sprite's own scale alone. A picture 120 pixels on its
        // longer side drawn at size 2.4 gets 120 / 2.4 = 50 pixels per unit.
        var scaled = sprite with { PixelsPerUnit = MathF.Max(sprite.Source.Width, sprite.Source.Height) / size };
        return child.AddComponent(new SpriteRenderer { Sprite = scaled, SortingOrder = order, Color = colour });
    }

    // A burst of the boss's shards that fades where it died.
    private static Prefab DeathEffect(GameArt art)
    {
        var shard = art.Get(SpriteSetNames.fragments)[0];
        // The burst grows fourfold and reaches zero alpha at 0.6 s, the same time given to the
        // LifeTimer below, so change the two together.
        var clip = new AnimationClip("die", 0.6f)
            .Add(new ScaleCurve("Burst", [new(0f, new Vector2(1f)), new(0.6f, new Vector2(4f))]))
            .Add(new AlphaCurve("Burst", [new(0f, 1f), new(0.6f, 0f)]));
        var controller = new AnimatorController("bossDie").AddState("die", clip);
        return new Prefab("bossDie", o =>
        {
            o.AddComponent(new Animator { Controller = controller });
            Picture(o, "Burst", shard, 1f, BodyOrder + 2, Color.White);
            o.AddComponent(new LifeTimer { seconds = 0.6f });
        });
    }
}
