using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Lobby;

/// <summary>
/// Story-map backdrops (map index mod 10): a sky gradient over two rows of hills in the map's hue; the first map's
/// hills are green, the later ones walk round the palette.
/// </summary>
public static class BackgroundPainter
{
    private const int Width = 320;
    private const int Height = 180;

    // Index of green in the palette's hues.
    private const int FirstMapHue = 2;

    public static Sprite[] Paint() =>
        SheetPainting.Paint(SpriteSetNames.BackgroundImgs, ArtKinds.MapBackgrounds, Width, Height, SheetPainting.Centre, (p, i) =>
        {
            var hue = ArtPalette.Hue(i + FirstMapHue);
            p.FillGradient(0, 0, Width, Height, ArtPalette.Lighter(ArtPalette.Blue, 0.7f), ArtPalette.Lighter(hue, 0.6f), GradientDirection.Vertical);
            Hills(p, 120, 40, 3 + i % 3, ArtPalette.Darker(hue, 0.15f));
            Hills(p, 145, 25, 5, ArtPalette.Darker(hue, 0.4f));
        });

    private static void Hills(ImagePainter p, float baseY, float height, int count, Color colour)
    {
        for (var k = 0; k <= count; k++)
            p.FillCircle(new Vector2(k * Width / (float)count, baseY + height), height * 1.6f, colour);
        p.FillRect(0, baseY + height, Width, Height - baseY - height, colour);
    }
}
