/*
 * Paints a two-frame sheet in 96-pixel cells, one picture per bonus item. Paint chooses the
 * routine by comparing the frame with TimeItem, and each routine stacks fixed-size shapes from
 * back to front, so the sizes must be reworked if Cell changes.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Foes;

/// <summary>The clan raid's bonus items, by item kind: a stopwatch (more seconds) and a flaming fist (a stronger hit).</summary>
public static class RaidItemPainter
{
    /// <summary>
    /// These values are also the frame indices in the sheet, so they must stay within its two
    /// frames.
    /// </summary>
    public const int TimeItem = 0, AttackItem = 1;
    private const int Cell = 96;

    public static Sprite[] Paint() =>
        SheetPainting.Paint(SpriteSetNames.clanItemSprites, 2, Cell, (p, i) =>
        {
            if (i == TimeItem) PaintStopwatch(p);
            else PaintFist(p);
        });

    private static void PaintStopwatch(ImagePainter p)
    {
        // Lowered by 6 so the dial's top, 54 - 36 = 18, meets the bottom of the button at 6 + 12.
        var c = new Vector2(Cell / 2f, Cell / 2f + 6);
        p.InkedRoundedRect(c.X - 8, 6, 16, 12, 3, ArtPalette.Steel);
        p.InkedCircle(c, 36, ArtPalette.Teal);
        p.InkedCircle(c, 28, ArtPalette.White);
        for (var k = 0; k < 12; k++)
        {
            var a = k * MathF.Tau / 12;
            // Sine and negated cosine start at twelve o'clock and go clockwise: k = 3 gives (1,
            // 0), three o'clock. Every third tick is thicker.
            var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            p.DrawLine(c + d * 22, c + d * 26, k % 3 == 0 ? 4 : 2, ArtPalette.Ink);
        }
        p.DrawLine(c, c + new Vector2(0, -20), 5, ArtPalette.Ink);
        p.DrawLine(c, c + new Vector2(14, 6), 4, ArtPalette.RedDark);
        p.FillCircle(c, 5, ArtPalette.Ink);
    }

    private static void PaintFist(ImagePainter p)
    {
        var c = new Vector2(Cell / 2f);
        p.InkedCircle(c, 40, ArtPalette.Orange);
        p.FillCircle(c + new Vector2(0, 4), 30, ArtPalette.Gold);
        p.InkedRoundedRect(c.X - 22, c.Y - 16, 44, 34, 10, ArtPalette.Skin);
        // Three lines, at -10, 1 and 12 from centre, split the fist into four fingers; the thumb
        // is painted afterwards.
        for (var k = 0; k < 3; k++) p.DrawLine(new Vector2(c.X - 10 + k * 11, c.Y - 14), new Vector2(c.X - 10 + k * 11, c.Y - 2), 3, ArtPalette.Ink);
        p.InkedRoundedRect(c.X - 28, c.Y - 2, 16, 14, 5, ArtPalette.Skin);
        p.InkedRoundedRect(c.X - 12, c.Y + 18, 24, 12, 3, ArtPalette.RedDark);
    }
}
