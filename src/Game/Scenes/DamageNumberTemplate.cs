using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Core;
using Engine.Rendering;
using Game.Battle;
using Game.Battle.Effects;
using Game.Core;

namespace Game.Scenes;

/// <summary>
/// The pooled damage number: nine glyphs on a body that its "reset" clip lifts and fades, the clip's last
/// event handing the number back to its pool.
/// </summary>
public static class DamageNumberTemplate
{
    public const int GlyphCount = 9;
    public const string BodyName = "Body";

    /// <summary>How long a number shows: it rises all along and fades over the second half.</summary>
    public const float LifeSeconds = 0.8f;

    public const float RiseUnits = 1f;

    // Painted glyphs are wider than the layout's digit spacing; half size keeps digits apart.
    private const float GlyphScale = 0.5f;

    private static readonly AnimatorController Clips = new AnimatorController("number").AddState(DamageNumber.AnimReset, Reset());

    public static Prefab Create() => new("number", Build);

    private static void Build(GameObject o)
    {
        var registry = ResourceManager.Instance
            ?? throw new InvalidOperationException("Damage numbers are made only in a scene with a resource registry.");
        var body = o.World.CreateObject(BodyName, o.Transform);
        for (var i = 0; i < GlyphCount; i++)
        {
            var glyph = o.World.CreateObject(GlyphName(i), body.Transform);
            glyph.Transform.LocalScale = new Vector2(GlyphScale, GlyphScale);
            glyph.AddComponent(new SpriteRenderer { SortingOrder = 30 });
        }
        o.AddComponent(new Animator { Controller = Clips });
        // The player's language picks where its units start.
        o.AddComponent(new DamageNumber { Glyphs = NumberGlyphs.Of(registry, LocalizeManager.bitmapFontNum) });
    }

    private static string GlyphName(int index) => "glyph" + index;

    private static AnimationClip Reset()
    {
        var clip = new AnimationClip(DamageNumber.AnimReset, LifeSeconds)
            .Add(new PositionCurve(BodyName, [new(0f, Vector2.Zero), new(LifeSeconds, new Vector2(0f, RiseUnits))]));
        for (var i = 0; i < GlyphCount; i++)
        {
            clip.Add(new AlphaCurve(BodyName + "/" + GlyphName(i), [new(0f, 1f), new(LifeSeconds / 2f, 1f), new(LifeSeconds, 0f)]));
        }
        return clip.Add(AnimationEvent.Call(LifeSeconds, nameof(DamageNumber.Push)));
    }
}
