/*
 * Paints one gem sprite per rune, deriving outline, colour and centre mark from the rune's index
 * alone, so a rune's place in the table fixes its look.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Art.Items;

/// <summary>The runes in table order: a gem whose shape, colour and inner mark together tell the 23 apart.</summary>
public static class RunePainter
{
    private const int Cell = 64;
    private const int Shapes = 5;

    public static Sprite[] Paint() =>
        SheetPainting.Paint(SpriteSetNames.runePack, ArtKinds.RuneKinds, Cell, (p, i) =>
        {
            var centre = new Vector2(Cell / 2f);
            var colour = ArtPalette.Hue(i);
            // Remainder and quotient by 5 form a pair no two indices share: rune 22 has 3 + 2 = 5
            // sides and a 3 + 4 = 7-tipped star.
            var sides = 3 + i % Shapes;
            p.InkedPolygon(ShapeKit.RegularPolygon(centre, 28, sides, sides == 4 ? MathF.PI / 4f : 0f), colour);
            p.FillPolygon(ShapeKit.RegularPolygon(centre, 15, sides, sides == 4 ? MathF.PI / 4f : 0f), ArtPalette.Lighter(colour, 0.4f));
            var mark = i / Shapes;
            var tips = 3 + mark;
            p.FillPolygon(ShapeKit.Star(centre, 10, 4, tips), ArtPalette.Ink);
        });
}
