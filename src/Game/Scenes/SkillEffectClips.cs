using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Rendering;
using Game.Battle.Damage;
using Game.Battle.Effects;
using Game.Battle.Hero;

namespace Game.Scenes;

/// <summary>
/// The clips of the skill effects that play once and end: each moves only the object's look (its child "Look"), so
/// the hit's trigger keeps its size, and ends by calling <see cref="SkillEffectEnd.Die"/>.
/// </summary>
internal static class SkillEffectClips
{
    public const string Fire = "fire", Blast = "blast", Laser = "laser2", Fragment = "fragment", Slash = "slash";
    public const float FireSeconds = 1f, RiftSeconds = 1.5f, RiftBlastAt = 1.15f, BlastSeconds = 0.4f;
    public const float LaserSeconds = 1f, FragmentSeconds = 1f, FragmentLandsAt = 0.4f, FragmentStrikeSeconds = 0.3f, SlashSeconds = 0.5f;
    private const float FragmentDrop = 7f;
    private const float FlickerSeconds = 0.08f;
    private const string Look = SkillObjectPainting.LookName;

    /// <summary>Flames that leap out of the body, flicker between their two frames and die down.</summary>
    public static AnimatorController FireClips(Sprite flame, Sprite flicker) => Once(Fire, FireSeconds,
        new SpriteCurve(Look, Enumerable.Range(0, (int)(FireSeconds / FlickerSeconds) + 1).Select(k => new Keyframe<Sprite>(k * FlickerSeconds, k % 2 == 0 ? flame : flicker))),
        Scale((0f, 0.3f, 0.2f), (0.15f, 1.05f, 1.15f), (0.3f, 0.95f, 1f), (0.45f, 1.05f, 1.1f), (0.6f, 0.95f, 1f), (0.75f, 1f, 1.05f), (FireSeconds, 0.7f, 1.3f)),
        Fade(0.7f, FireSeconds)).Controlled();

    /// <summary>
    /// The crack tears open, throbs, lets its rune blast out as it starts to close (the blast knows the rift's total
    /// by then), and snaps shut.
    /// </summary>
    public static readonly AnimatorController Rift = Once(SkillStateNames.Rift, RiftSeconds,
        Scale((0f, 0.15f, 0.1f), (0.12f, 1.25f, 1.1f), (0.22f, 1f, 1f), (0.6f, 1.08f, 1f), (0.9f, 1f, 1f), (RiftBlastAt, 1.1f, 1.05f), (RiftSeconds, 0.05f, 1.2f)),
        Fade(1.25f, RiftSeconds)).Add(AnimationEvent.Call(RiftBlastAt, nameof(RiftAttack.MakeRuneEffect))).Controlled();

    /// <summary>The rune blast bursts outward, turning, and fades.</summary>
    public static readonly AnimatorController RiftBlast = Once(Blast, BlastSeconds,
        Scale((0f, 0.3f, 0.3f), (0.15f, 1.2f, 1.2f), (BlastSeconds, 1.4f, 1.4f)),
        new RotationCurve(Look, [new(0f, 0f), new(BlastSeconds, 40f)]),
        Fade(0.15f, BlastSeconds)).Controlled();

    /// <summary>The column strikes down narrow, flares wide, throbs and closes to a thread.</summary>
    public static readonly AnimatorController LaserColumn = Once(Laser, LaserSeconds,
        Scale((0f, 0.1f, 1f), (0.08f, 1.3f, 1f), (0.16f, 1f, 1f), (0.3f, 1.12f, 1f), (0.45f, 0.92f, 1f), (0.6f, 1.1f, 1f), (0.75f, 0.95f, 1f), (0.85f, 1f, 1f), (LaserSeconds, 0f, 1f)),
        Fade(0.85f, LaserSeconds, 0.3f)).Controlled();

    /// <summary>
    /// The fragment drops out of the sky onto its place, tumbling, and strikes there: its hit is switched on only
    /// from the landing, while it flares and fades.
    /// </summary>
    public static readonly AnimatorController MoonFragment = Once(Fragment, FragmentSeconds,
        new PositionCurve(Look, [new(0f, new Vector2(0f, FragmentDrop)), new(FragmentLandsAt, Vector2.Zero)]),
        new RotationCurve(Look, [new(0f, 0f), new(FragmentLandsAt, 400f)]),
        Scale((0f, 1f, 1f), (FragmentLandsAt, 1f, 1f), (FragmentLandsAt + 0.1f, 1.5f, 1.5f), (FragmentSeconds, 1.9f, 1.9f)),
        Fade(FragmentLandsAt + 0.1f, FragmentSeconds),
        new SwitchCurve("", [new(0f, false), new(FragmentLandsAt, true), new(FragmentLandsAt + FragmentStrikeSeconds, false)])).Controlled();

    /// <summary>The cut sweeps out along the dash, then thins and fades.</summary>
    public static readonly AnimatorController SlashTrail = Once(Slash, SlashSeconds,
        Scale((0f, 0.15f, 1.3f), (0.1f, 1.1f, 1f), (0.25f, 1.15f, 0.7f), (SlashSeconds, 1.25f, 0.1f)),
        Fade(0.2f, SlashSeconds)).Controlled();

    private static AnimationClip Once(string state, float seconds, params AnimationCurve[] curves)
    {
        var clip = new AnimationClip(state, seconds);
        foreach (var curve in curves) clip.Add(curve);
        return clip.Add(AnimationEvent.Call(seconds, nameof(SkillEffectEnd.Die)));
    }

    // A controller of the clip alone, named after it.
    private static AnimatorController Controlled(this AnimationClip clip) => new AnimatorController(clip.Name).AddState(clip.Name, clip);

    private static ScaleCurve Scale(params (float Time, float X, float Y)[] keys) =>
        new(Look, keys.Select(k => new Keyframe<Vector2>(k.Time, new Vector2(k.X, k.Y))));

    private static AlphaCurve Fade(float from, float to, float last = 0f) => new(Look, [new(0f, 1f), new(from, 1f), new(to, last)]);
}
