/*
 * Copies the rectangle a sprite takes up on its sheet into a row-by-row array, for comparing
 * frames or counting painted pixels.
 */
using Engine.Rendering;

namespace Game.Tests.Art;

/// <summary>Reads a sprite's own pixels out of its sheet.</summary>
public static class SpritePixels
{
    public static Color[] Of(Sprite sprite)
    {
        var w = (int)sprite.Source.Width;
        var h = (int)sprite.Source.Height;
        var pixels = new Color[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++) pixels[y * w + x] = sprite.Image[(int)sprite.Source.X + x, (int)sprite.Source.Y + y];
        }
        return pixels;
    }

    /// <summary>
    /// Faint pixels count too; only alpha 0 is left out.
    /// </summary>
    public static int Covered(Sprite sprite) => Of(sprite).Count(p => p.A > 0);
}
