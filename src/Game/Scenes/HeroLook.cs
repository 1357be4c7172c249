using System.Numerics;
using Engine.Animation;
using Engine.Animation.Curves;
using Engine.Rendering;
using Game.Art.Hero;
using Game.Battle.Hero;

namespace Game.Scenes;

/// <summary>
/// The hero's drawn figure under the body: the painted frames and the worn pieces, which a clip moves to the rig's
/// points of each frame so the mask stays on the head and the gloves on the fists.
/// </summary>
public static class HeroLook
{
    public const string FigurePath = MainManager.BodyName + "/Figure";
    public const string MaskPath = FigurePath + "/Mask";
    public const string FrontGlovePath = FigurePath + "/GloveFront";
    public const string BackGlovePath = FigurePath + "/GloveBack";
    public const string CapePath = FigurePath + "/Cape";

    /// <summary>A clip showing <paramref name="count"/> frames from <paramref name="start"/>, evenly over its length.</summary>
    public static AnimationClip Clip(string name, float lengthSeconds, IReadOnlyList<Sprite> frames, int start, int count, bool loop = true)
    {
        var frameSeconds = lengthSeconds / count;
        var shown = new Sprite[count];
        for (var i = 0; i < count; i++) shown[i] = frames[start + i];
        return new AnimationClip(name, lengthSeconds, loop)
            .Add(SpriteCurve.Frames(FigurePath, frameSeconds, shown))
            .Add(Follow(MaskPath, frameSeconds, start, count, HeroRig.HeadOffset))
            .Add(Follow(FrontGlovePath, frameSeconds, start, count, HeroRig.FrontFistOffset))
            .Add(Follow(BackGlovePath, frameSeconds, start, count, HeroRig.BackFistOffset))
            .Add(Follow(CapePath, frameSeconds, start, count, HeroRig.ShoulderOffset));
    }

    // Two keys per frame hold a piece still until the frame changes, as the painted frames do.
    private static PositionCurve Follow(string path, float frameSeconds, int start, int count, Func<int, Vector2> point)
    {
        var keys = new Keyframe<Vector2>[count * 2];
        for (var i = 0; i < count; i++)
        {
            var at = point(start + i);
            keys[i * 2] = new Keyframe<Vector2>(i * frameSeconds, at);
            keys[i * 2 + 1] = new Keyframe<Vector2>((i + 1) * frameSeconds * 0.999f, at);
        }
        return new PositionCurve(path, keys);
    }
}
