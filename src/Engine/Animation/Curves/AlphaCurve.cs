using Engine.Core;
using Engine.Rendering;

namespace Engine.Animation.Curves;

/// <summary>Fades the target's renderer (alpha 0..1) between keys, leaving its colour.</summary>
public sealed class AlphaCurve(string path, IEnumerable<Keyframe<float>> keys) : FloatCurve(path, keys)
{
    protected override void Set(GameObject target, float value)
    {
        var renderer = target.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Alpha = value;
    }
}
