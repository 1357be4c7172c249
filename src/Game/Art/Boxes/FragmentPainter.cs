/*
 * Paints one sheet of random polygons, with a run of consecutive frames for each row of
 * BoxStyles.All. The frame number gives the row by division and the corner count by remainder.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Art.Boxes;

/// <summary>The fragment pack: a few shards in each box kind's colour, kind by kind in pool order.</summary>
public static class FragmentPainter
{
    private const int Cell = 40;

    public static Sprite[] Paint()
    {
        var kinds = BoxStyles.All;
        return SheetPainting.Paint(SpriteSetNames.fragments, kinds.Length * ArtKinds.FragmentsPerKind, Cell, (p, frame) =>
        {
            var style = kinds[frame / ArtKinds.FragmentsPerKind];
            // Seeding from style and frame makes each shard repeatable whatever order frames are
            // painted in.
            var random = new Random(style.Seed * 31 + frame);
            var centre = new Vector2(Cell / 2f);
            var corners = 3 + frame % ArtKinds.FragmentsPerKind;
            var points = new Vector2[corners];
            for (var i = 0; i < corners; i++)
            {
                var angle = i * MathF.Tau / corners + (float)random.NextDouble() * 0.8f;
                // Reach runs from 11.2 to just under 18.4 pixels, inside the 20-pixel half cell
                // with room for the outline.
                var reach = Cell * (0.28f + (float)random.NextDouble() * 0.18f);
                points[i] = centre + reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
            p.InkedPolygon(points, style.Face, 2.5f);
        });
    }
}
