using Engine.Core;
using Engine.Animation.Curves;

namespace Engine.Rendering;

/// <summary>Fades the target's renderer (alpha 0..1) between keys, leaving its colour.</summary>
public sealed class AlphaCurve(string path, IEnumerable<Keyframe<float>> keys) : FloatCurve(path, keys)
{
    protected override void Set(GameObject target, float value)
    {
        var renderer = target.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Alpha = value;
    }
}
