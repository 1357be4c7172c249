/*
 * Paints six small sprites in code, each held in a Lazy field behind a property. The first read of
 * a property runs its recipe through Paint, which makes the image, lets the recipe draw on it and
 * wraps the whole of it as a sprite; later reads return that same static instance. Backdrop and
 * Fist are painted in palette colours of their own, while the other four are plain white.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Scenes;

/// <summary>The start-up screens' pictures, painted once in white so a tint gives them their colour.</summary>
public static class Art
{
    private static readonly Lazy<Sprite> _rounded = new(() => Paint("RoundedPanel", 64, 64, p => p.FillRoundedRect(0, 0, 64, 64, 16, Color.White)));
    private static readonly Lazy<Sprite> _backdrop = new(() => Paint("Backdrop", 8, 64, p => p.FillGradient(0, 0, 8, 64, Palette.Dusk, Palette.Night, GradientDirection.Vertical)));
    private static readonly Lazy<Sprite> _fist = new(() => Paint("Fist", 128, 128, PaintFist));
    private static readonly Lazy<Sprite> _arrow = new(() => Paint("Arrow", 32, 32, p => p.FillPolygon([new Vector2(6, 4), new Vector2(28, 16), new Vector2(6, 28)], Color.White)));
    private static readonly Lazy<Sprite> _gem = new(() => Paint("Gem", 32, 32, p => p.FillPolygon([new Vector2(16, 2), new Vector2(30, 16), new Vector2(16, 30), new Vector2(2, 16)], Color.White)));
    private static readonly Lazy<Sprite> _disc = new(() => Paint("Disc", 32, 32, p => p.FillCircle(new Vector2(16, 16), 15, Color.White)));

    public static Sprite RoundedPanel => _rounded.Value;
    public static Sprite Backdrop => _backdrop.Value;
    public static Sprite Fist => _fist.Value;
    public static Sprite Arrow => _arrow.Value;
    public static Sprite Gem => _gem.Value;
    public static Sprite Disc => _disc.Value;

    private static Sprite Paint(string name, int width, int height, Action<ImagePainter> paint)
    {
        var image = new Image(width, height, name);
        paint(new ImagePainter(image));
        image.MarkChanged();
        return Sprite.Whole(image);
    }

    // A clenched fist: four knuckles over a palm with the thumb across it.
    private static void PaintFist(ImagePainter p)
    {
        // Rows run down the image: knuckles at the top, the cuff at the bottom.
        p.FillRoundedRect(22, 28, 84, 70, 18, Palette.Accent);
        // A step of 21 for a width of 20 leaves a one-pixel gap: the knuckles start at x 22, 43,
        // 64 and 85, and the last ends at 105, just inside the palm's right edge at 106.
        for (var i = 0; i < 4; i++) p.FillRoundedRect(22 + i * 21, 14, 20, 30, 9, Palette.Accent);
        p.FillRoundedRect(14, 62, 64, 22, 10, Palette.AccentDark);
        p.FillRoundedRect(36, 94, 56, 24, 6, Palette.Danger);
        // Drawn last so the palm's edge stays visible where the knuckles, thumb and cuff overlap
        // it.
        p.OutlineRoundedRect(22, 28, 84, 70, 18, 3, Palette.AccentDark);
    }
}
