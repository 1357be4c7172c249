using Engine.Core;
using Engine.Animation.Curves;

namespace Engine.Rendering;

/// <summary>Blends the colour (alpha included) of the target's renderer between keys.</summary>
public sealed class ColorCurve(string path, IEnumerable<Keyframe<Color>> keys) : KeyedCurve<Color>(path, keys)
{
    protected override Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);

    protected override void Set(GameObject target, Color value)
    {
        var renderer = target.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Color = value;
    }
}
