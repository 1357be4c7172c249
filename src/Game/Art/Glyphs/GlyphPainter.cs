/*
 * Draws glyphs given as rows of text, where each '#' is an inked block. PaintGlyph fits the grid
 * to the cell and centres it, then goes over the ink twice through ForEachInk, first for the
 * outline and then for the fill.
 */
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Glyphs;

/// <summary>Paints block glyphs with a thick outline and a two-tone fill, so numbers stay crisp over any background.</summary>
public static class GlyphPainter
{
    /// <summary>Every glyph cell; 0.44 by 0.6 units, narrower than the 0.55-unit digit spacing.</summary>
    public const int CellWidth = 44;
    public const int CellHeight = 60;

    private const float Outline = 3f;

    public static Sprite[] Paint(string name, IReadOnlyList<string[]> glyphs, GlyphStyle style) =>
        SheetPainting.Paint(name, glyphs.Count, CellWidth, CellHeight, SheetPainting.Centre,
            (p, i) => PaintGlyph(p, glyphs[i], style));

    private static void PaintGlyph(ImagePainter p, string[] rows, GlyphStyle style)
    {
        var columns = rows[0].Length;
        // The outline is reserved on both sides, leaving 38 by 54 pixels. A 5 by 7 glyph gets
        // min(7.6, 7.71), floored to 7 so blocks are whole pixels; more than 38 columns or 54 rows
        // would floor to zero.
        var scale = MathF.Floor(MathF.Min((CellWidth - 2 * Outline) / columns, (CellHeight - 2 * Outline) / rows.Length));
        var left = (CellWidth - columns * scale) / 2f;
        var top = (CellHeight - rows.Length * scale) / 2f;
        // All outlines must be down before any fill, or a block's outline would cover its
        // neighbour's fill.
        ForEachInk(rows, (x, y) => p.FillRoundedRect(left + x * scale - Outline, top + y * scale - Outline, scale + 2 * Outline, scale + 2 * Outline, Outline, style.Outline));
        // With seven rows, 0 to 3 take the fill and 4 to 6 the shade.
        ForEachInk(rows, (x, y) => p.FillRect(left + x * scale, top + y * scale, scale, scale, y * 2 < rows.Length ? style.Fill : style.Shade));
    }

    private static void ForEachInk(string[] rows, Action<int, int> cell)
    {
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                if (rows[y][x] == '#') cell(x, y);
            }
        }
    }
}
