using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something the UI draws: it is tinted, can be faded by groups above it and can take pointers.</summary>
public abstract class Graphic : UiBehaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When false, pointers pass through to what lies beneath.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A second tint multiplied over <see cref="Color"/>: a button's pressed or disabled look.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Adds this graphic's commands; <paramref name="alpha"/> is the fade of the groups above it.</summary>
    public abstract void Draw(UiDrawContext context, float alpha, Rect? clipPixels);

    protected Color TintWith(Color color, float alpha)
    {
        var tinted = color.Multiply(StateTint);
        return tinted.WithAlpha(tinted.Alpha * alpha);
    }
}
