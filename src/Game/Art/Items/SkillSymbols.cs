/*
 * Draws one of a fixed set of symbols straight onto the painter it is handed, keeping no state
 * between calls. Positions and most sizes are fractions of the radius measured from the centre, so
 * a symbol scales with the icon, while a few stroke widths are plain pixels and do not. Within a
 * symbol, shapes are laid down from back to front, so the order of the calls is part of the
 * picture.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Items;

/// <summary>Eleven simple symbols for skill icons, drawn around a centre within a given radius.</summary>
public static class SkillSymbols
{
    /// <summary>
    /// Must match the switch in Paint: SkillIconPainter takes the table row modulo this for the
    /// symbol and adds a white rim from this row on, so row 12 is symbol 1 with a rim.
    /// </summary>
    public const int Count = 11;

    public static void Paint(ImagePainter p, int symbol, Vector2 c, float r)
    {
        var ink = ArtPalette.Ink;
        var white = ArtPalette.White;
        switch (symbol)
        {
            case 0:
                p.InkedRoundedRect(c.X - r * 0.6f, c.Y - r * 0.5f, r * 1.2f, r, r * 0.3f, ArtPalette.Skin);
                // Three lines at -0.3r, 0 and 0.3r split the 1.2r wide fist into four equal
                // fingers.
                for (var k = 1; k < 4; k++) p.FillRect(c.X - r * 0.6f + r * 0.3f * k, c.Y - r * 0.5f, 2, r * 0.45f, ink);
                break;
            case 1:
                // The six corners mirror each other through the centre, which keeps the bolt
                // balanced: (0.2, -1) answers (-0.2, 1).
                p.InkedPolygon(new[] { c + new Vector2(r * 0.2f, -r), c + new Vector2(-r * 0.5f, r * 0.1f), c + new Vector2(0, r * 0.1f), c + new Vector2(-r * 0.2f, r), c + new Vector2(r * 0.5f, -r * 0.1f), c + new Vector2(0, -r * 0.1f) }, ArtPalette.Gold);
                break;
            case 2:
                p.InkedPolygon(ShapeKit.Star(c, r, r * 0.45f, 5), white);
                break;
            case 3:
                p.InkedCircle(c + new Vector2(0, r * 0.15f), r * 0.75f, ArtPalette.Charcoal);
                p.InkedLine(c + new Vector2(r * 0.3f, -r * 0.5f), c + new Vector2(r * 0.6f, -r * 0.9f), 3, ArtPalette.Orange);
                break;
            case 4:
                // Ring radii are 0.35r, 0.65r and 0.95r, coloured white, ink, white.
                for (var k = 0; k < 3; k++) p.OutlineCircle(c, r * (0.35f + k * 0.3f), 4, k % 2 == 0 ? white : ink);
                break;
            case 5:
                p.InkedCircle(c, r * 0.8f, white);
                p.FillCircle(c + new Vector2(-r * 0.3f, -r * 0.1f), r * 0.2f, ink);
                p.FillCircle(c + new Vector2(r * 0.3f, -r * 0.1f), r * 0.2f, ink);
                p.FillRect(c.X - r * 0.3f, c.Y + r * 0.35f, r * 0.6f, r * 0.15f, ink);
                break;
            case 6:
                foreach (var a in new[] { -0.6f, 0f, 0.6f })
                {
                    // The angle is in radians from straight up; the cosine is negated because y
                    // grows downward, so 0 gives (0, -1) and ±0.6 leans about 34 degrees to either
                    // side.
                    var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
                    p.InkedLine(c + dir * r * 0.2f, c + dir * r, 4, ArtPalette.Steel);
                }
                break;
            case 7:
                p.InkedPolygon(new[] { c + new Vector2(0, -r), c + new Vector2(r * 0.7f, r * 0.3f), c + new Vector2(0, r), c + new Vector2(-r * 0.7f, r * 0.3f) }, ArtPalette.Orange);
                p.FillPolygon(new[] { c + new Vector2(0, -r * 0.2f), c + new Vector2(r * 0.35f, r * 0.4f), c + new Vector2(0, r * 0.7f), c + new Vector2(-r * 0.35f, r * 0.4f) }, ArtPalette.Gold);
                break;
            case 8:
                // Offsets and sizes are fractions of r; the upper circle comes last so that it
                // overlaps the two lower ones.
                foreach (var (dx, dy, s) in new[] { (-0.4f, 0.1f, 0.45f), (0.35f, 0.15f, 0.5f), (0f, -0.25f, 0.55f) }) p.InkedCircle(c + new Vector2(dx, dy) * r, r * s, ArtPalette.Green);
                break;
            case 9:
                p.InkedRoundedRect(c.X - r * 0.3f, c.Y - r, r * 0.6f, r * 2f, r * 0.3f, ArtPalette.Teal);
                p.FillRect(c.X - r * 0.08f, c.Y - r * 0.9f, r * 0.16f, r * 1.8f, white);
                break;
            // Serves symbol 10 and also any number without a case, so a Count raised without a new
            // case would repeat this picture.
            default:
                p.InkedCircle(c, r * 0.85f, ArtPalette.Gold);
                p.OutlineCircle(c, r * 0.55f, 3, ArtPalette.GoldDark);
                break;
        }
    }
}
