/*
 * Draws a five-cornered mask with a flat brow and a pointed chin, then two ink eye slits. Every
 * offset is a multiple of radius, so the same shape serves a large box face and a small worn mask.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Boxes;

/// <summary>The fighter's mask motif, shared by the mask box face and the mask pack.</summary>
public static class MaskFace
{
    public static void Paint(ImagePainter p, Vector2 centre, float radius, Color colour, float line)
    {
        p.InkedPolygon(new[]
        {
            centre + new Vector2(-radius, -radius * 0.7f), centre + new Vector2(radius, -radius * 0.7f),
            centre + new Vector2(radius * 0.9f, radius * 0.3f), centre + new Vector2(0, radius),
            centre + new Vector2(-radius * 0.9f, radius * 0.3f),
        }, colour, line);
        foreach (var side in new[] { -1f, 1f })
        {
            // side mirrors the x offsets; at radius 24 the eyes sit about 10 pixels either side of
            // centre.
            var eye = centre + new Vector2(side * radius * 0.42f, -radius * 0.15f);
            p.FillPolygon(new[] { eye + new Vector2(-side * radius * 0.3f, -radius * 0.12f), eye + new Vector2(side * radius * 0.25f, -radius * 0.2f), eye + new Vector2(0, radius * 0.16f) }, ArtPalette.Ink);
        }
    }
}
