/*
 * Paints one icon for each quest ladder, the picture index being the ladder number. PaintIcon
 * draws four of the five in fixed pixels of the 96-pixel cell, so changing the cell size means
 * redrawing them; only the star is placed from the centre. Shapes painted later cover earlier
 * ones, which several icons rely on to join their parts.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Lobby;

/// <summary>One icon per quest ladder: a flag on a hill (story), a fist (challenge), a star (play), a trophy (ranking), a screen (adverts).</summary>
public static class QuestIconPainter
{
    /// <summary>
    /// Sizes the sheet; PaintIcon's default case stands for the last index, 4.
    /// </summary>
    public const int Count = 5;
    private const int Cell = 96;

    public static Sprite[] Paint() => SheetPainting.Paint(SpriteSetNames.questSprites, Count, Cell, PaintIcon);

    private static void PaintIcon(ImagePainter p, int ladder)
    {
        var c = new Vector2(Cell / 2f);
        switch (ladder)
        {
            case 0:
                p.InkedPolygon(new[] { new Vector2(8, 84), new Vector2(48, 50), new Vector2(88, 84) }, ArtPalette.Green);
                // The pole ends at y = 54, four pixels below the hill's peak at 50, and is painted
                // after the hill so it looks planted.
                p.FillRect(46, 14, 5, 40, ArtPalette.Ink);
                p.InkedPolygon(new[] { new Vector2(51, 14), new Vector2(80, 24), new Vector2(51, 34) }, ArtPalette.Red);
                break;
            case 1:
                p.InkedRoundedRect(22, 30, 52, 44, 12, ArtPalette.Skin);
                for (var k = 0; k < 3; k++) p.FillRect(36 + k * 13, 32, 2, 20, ArtPalette.Ink);
                p.InkedRoundedRect(14, 44, 18, 26, 8, ArtPalette.Skin);
                p.InkedRoundedRect(28, 72, 40, 14, 4, ArtPalette.Red);
                break;
            case 2:
                p.InkedPolygon(Star(c, 40, 17), ArtPalette.Gold);
                p.Glint(c, 22);
                break;
            case 3:
                p.InkedRoundedRect(26, 14, 44, 38, 14, ArtPalette.Gold);
                p.OutlineCircle(new Vector2(24, 30), 10, 4, ArtPalette.GoldDark);
                p.OutlineCircle(new Vector2(72, 30), 10, 4, ArtPalette.GoldDark);
                // The stem fills exactly the space from the cup's bottom at 52 to the base at 68.
                p.FillRect(44, 52, 8, 16, ArtPalette.GoldDark);
                p.InkedRoundedRect(28, 68, 40, 14, 4, ArtPalette.WoodDark);
                break;
            default:
                p.InkedRoundedRect(12, 20, 72, 52, 8, ArtPalette.Blue);
                p.FillPolygon(new[] { new Vector2(40, 32), new Vector2(62, 46), new Vector2(40, 60) }, ArtPalette.White);
                p.FillRect(40, 74, 16, 8, ArtPalette.Ink);
                break;
        }
    }

    private static Vector2[] Star(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var k = 0; k < points.Length; k++)
        {
            var radius = k % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, which is up because y grows downward, and moves 36 degrees a
            // step. Even points take the outer radius and odd ones the inner, so with a centre of
            // 48 and an outer radius of 40 the first tip is at (48, 8).
            var angle = -MathF.PI / 2 + k * MathF.PI / 5;
            points[k] = centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        return points;
    }
}
