/*
 * Builds each inked shape from two fills: the full silhouette in ink, then a smaller copy in the
 * fill colour, so the ink left uncovered is the outline. For circles, rectangles and polygons the
 * outline therefore lies within the size asked for, while a line grows outward by it. The star and
 * regular polygon helpers only compute corner points for the polygon fills. Nothing is kept
 * between calls, so paint order alone decides what ends up in front.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art;

/// <summary>The outlined flat shapes every painter builds from, so all sprites share one line weight and look.</summary>
public static class ShapeKit
{
    public const float Line = 3f;

    public static void InkedRoundedRect(this ImagePainter p, float x, float y, float w, float h, float radius, Color fill, float line = Line)
    {
        p.FillRoundedRect(x, y, w, h, radius, ArtPalette.Ink);
        // The corner radius shrinks with the box to keep the outline even round the bends; a
        // radius of 2 with a line of 3 stops at 0.
        p.FillRoundedRect(x + line, y + line, w - 2 * line, h - 2 * line, MathF.Max(0f, radius - line), fill);
    }

    public static void InkedCircle(this ImagePainter p, Vector2 centre, float radius, Color fill, float line = Line)
    {
        p.FillCircle(centre, radius, ArtPalette.Ink);
        p.FillCircle(centre, radius - line, fill);
    }

    public static void InkedPolygon(this ImagePainter p, ReadOnlySpan<Vector2> points, Color fill, float line = Line)
    {
        p.FillPolygon(points, ArtPalette.Ink);
        p.FillPolygon(Inset(points, line), fill);
    }

    public static void InkedLine(this ImagePainter p, Vector2 from, Vector2 to, float thickness, Color fill, float line = Line)
    {
        p.DrawLine(from, to, thickness + 2 * line, ArtPalette.Ink);
        p.DrawLine(from, to, thickness, fill);
    }

    /// <summary>A soft white highlight on the upper-left of a round shape.</summary>
    public static void Glint(this ImagePainter p, Vector2 centre, float radius) =>
        p.FillCircle(centre + new Vector2(-radius * 0.35f, -radius * 0.35f), radius * 0.25f, ArtPalette.Glint);

    public static Vector2[] RegularPolygon(Vector2 centre, float radius, int sides, float turn = 0f)
    {
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            // Y grows downward, so the quarter turn taken off puts the first corner straight up.
            var angle = turn + i * MathF.Tau / sides - MathF.PI / 2f;
            points[i] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return points;
    }

    public static Vector2[] Star(Vector2 centre, float outer, float inner, int tips, float turn = 0f)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            // Outer and inner corners alternate, so the step is half a tip: 9 tips give 18 points,
            // 20 degrees apart.
            var angle = turn + i * MathF.PI / tips - MathF.PI / 2f;
            points[i] = centre + (i % 2 == 0 ? outer : inner) * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return points;
    }

    /// <summary>Pulls each corner toward the centroid by about <paramref name="amount"/> pixels (good enough for convex-ish shapes).</summary>
    private static Vector2[] Inset(ReadOnlySpan<Vector2> points, float amount)
    {
        var centroid = Vector2.Zero;
        foreach (var point in points) centroid += point;
        centroid /= points.Length;
        var inset = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var toCentre = centroid - points[i];
            var length = toCentre.Length();
            // A corner nearer than the step lands on the centroid instead of overshooting it,
            // which also avoids dividing by a zero length.
            inset[i] = length <= amount * 1.5f ? centroid : points[i] + toCentre / length * amount * 1.5f;
        }
        return inset;
    }
}
