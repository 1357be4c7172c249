/*
 * Works in two passes, because the sheet's height is known only once the last row is placed: the
 * first pass records a position for each sprite, the second paints them on an image of that
 * height.
 */
using Engine.Rendering;
using Engine.Rendering.Painting;
using Game.Art;

namespace Game.Tests.Art;

/// <summary>Lays every painted set out on one 1280-wide grey sheet, a row per set, to look at the art by eye.</summary>
public static class ContactSheet
{
    public const int Width = 1280;
    private const int Gap = 6;

    public static Image Build(GameArt art, IEnumerable<string> setNames)
    {
        var placements = new List<(Sprite Sprite, int X, int Y)>();
        var x = Gap;
        var y = Gap;
        var rowHeight = 0;
        foreach (var name in setNames)
        {
            foreach (var sprite in art.Get(name))
            {
                var w = (int)sprite.Source.Width;
                var h = (int)sprite.Source.Height;
                // Wraps when the sprite and its right margin would pass the edge: at width 100, x
                // = 1174 still fits and 1175 wraps. The x > Gap test keeps an overwide sprite from
                // leaving an empty row.
                if (x + w + Gap > Width && x > Gap)
                {
                    x = Gap;
                    y += rowHeight + Gap;
                    rowHeight = 0;
                }
                placements.Add((sprite, x, y));
                x += w + Gap;
                rowHeight = Math.Max(rowHeight, h);
            }
            x = Gap;
            y += rowHeight + Gap * 2;
            rowHeight = 0;
        }
        var sheet = new Image(Width, Math.Max(1, y));
        var painter = new ImagePainter(sheet);
        painter.Clear(new Color(96, 104, 120));
        foreach (var (sprite, px, py) in placements) painter.DrawImage(sprite.Image, sprite.Source, px, py);
        return sheet;
    }
}
