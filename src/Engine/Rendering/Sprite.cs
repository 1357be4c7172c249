using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A region of an image. <see cref="Source"/> is in image pixels (y down); <see cref="Pivot"/> is the point the
/// sprite is placed by, as a fraction of its size (0,0 lower-left, 1,1 upper-right).
/// </summary>
public sealed record Sprite(Image Image, Rect Source, Vector2 Pivot, float PixelsPerUnit = 100f)
{
    public static Sprite Whole(Image image, float pixelsPerUnit = 100f) =>
        new(image, new Rect(0, 0, image.Width, image.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string Name => Image.Name;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);
}
