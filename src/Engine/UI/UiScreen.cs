using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The screen the UI is shown on and how the reference canvas is scaled to it. Canvas units are reference pixels
/// (1280x720 by default), y up from the lower-left; the host sets <see cref="Size"/> to its draw canvas in pixels.
/// </summary>
public sealed class UiScreen
{
    private Vector2 _size = new(1280, 720);

    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>0 scales by width, 1 by height, between blends the two (logarithmically).</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen size in pixels; a zero or negative side is taken as one pixel so scaling stays finite.</summary>
    public Vector2 Size
    {
        get => _size;
        set => _size = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var byWidth = MathF.Log2(_size.X / ReferenceSize.X);
            var byHeight = MathF.Log2(_size.Y / ReferenceSize.Y);
            var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, byWidth + (byHeight - byWidth) * match);
        }
    }

    /// <summary>The root canvas size in canvas units.</summary>
    public Vector2 CanvasSize => _size / ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screenPixels) => screenPixels / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;
}
