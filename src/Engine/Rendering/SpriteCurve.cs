using Engine.Core;
using Engine.Animation.Curves;

namespace Engine.Rendering;

/// <summary>Flips the sprite of the target's renderer frame by frame.</summary>
public sealed class SpriteCurve(string path, IEnumerable<Keyframe<Sprite>> keys) : SteppedCurve<Sprite>(path, keys)
{
    /// <summary>Frames shown one after another, each for <paramref name="frameSeconds"/>.</summary>
    public static SpriteCurve Frames(string path, float frameSeconds, IReadOnlyList<Sprite> frames)
    {
        var keys = new Keyframe<Sprite>[frames.Count];
        for (var i = 0; i < keys.Length; i++) keys[i] = new Keyframe<Sprite>(i * frameSeconds, frames[i]);
        return new SpriteCurve(path, keys);
    }

    protected override void Set(GameObject target, Sprite value)
    {
        var renderer = target.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Sprite = value;
    }
}
