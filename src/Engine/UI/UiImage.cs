/*
 * Draws a UI rectangle as one sprite command, textured by a sprite or filled with a plain colour.
 * Draw picks the image and source area, optionally fits the proportions, trims both rectangles for
 * a partial fill, then builds the transform that carries the source quad through local and canvas
 * space to pixels. It reads the resolved rectangle, so layout has to run before drawing.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite stretched over its rectangle, or a solid rectangle of its colour when it has no sprite.</summary>
public sealed class UiImage : Graphic
{
    /// <summary>
    /// One shared 1x1 image stands in for a missing sprite, so plain rectangles take the same
    /// drawing path and get their colour from the tint alone.
    /// </summary>
    private static readonly Image WhitePixel = CreateWhitePixel();
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1; out-of-range values are clamped and NaN is taken as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public override void Draw(UiDrawContext context, float alpha, Rect? clipPixels)
    {
        var image = Sprite?.Image ?? WhitePixel;
        var source = Sprite?.Source ?? new Rect(0, 0, 1, 1);
        var area = PreserveAspect ? FitAspect(Rect.LocalRect, source) : Rect.LocalRect;
        // With no fill method the stored amount is ignored, so an image left at 0 still draws
        // whole.
        var fill = FillMethod == FillMethod.None ? 1f : FillAmount;
        if (fill <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                area = area with { Width = area.Width * fill };
                source = source with { Width = source.Width * fill };
                break;
            case FillMethod.Vertical:
                area = area with { Height = area.Height * fill };
                // Local y runs up but source y runs down, so keeping the bottom means moving the
                // source's top. With Y 0, height 40 and fill 0.25, the source becomes Y 30, height
                // 10.
                source = new Rect(source.X, source.YMax - source.Height * fill, source.Width, source.Height * fill);
                break;
        }
        if (area.Width <= 0 || area.Height <= 0) return;
        // The negative y scale flips the quad: source corner (0, 0) lands on the area's top-left,
        // and (Width, Height) on its bottom-right.
        var quadToLocal = Matrix3x2.CreateScale(area.Width / source.Width, -area.Height / source.Height)
            * Matrix3x2.CreateTranslation(area.X, area.YMax);
        context.DrawList.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Image = image,
            Source = source,
            Transform = quadToLocal * Rect.LocalToCanvas * context.CanvasToPixels,
            Tint = TintWith(Color, alpha),
            RadialFill = FillMethod == FillMethod.Radial ? fill : 1f,
            Clip = clipPixels,
        });
    }

    private static Rect FitAspect(Rect area, Rect source)
    {
        if (area.Width <= 0 || area.Height <= 0) return area;
        // The smaller ratio makes both sides fit. A 50x50 source in a 200x100 area scales by
        // min(4, 2) = 2, giving 100x100 with 50 units free on the left and right.
        var scale = MathF.Min(area.Width / source.Width, area.Height / source.Height);
        var size = source.Size * scale;
        var min = area.Center - size / 2f;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private static Image CreateWhitePixel()
    {
        var pixel = new Image(1, 1, "ui-white");
        pixel[0, 0] = Color.White;
        return pixel;
    }
}
