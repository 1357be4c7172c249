using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Painting;

namespace Game.Art.Boxes;

/// <summary>
/// Cracks that grow with the damage stage: stage n keeps every crack of stage n-1 and adds more, so the
/// stages read as one box breaking. Seeded, so a box cracks the same way every run.
/// </summary>
public static class CrackPainter
{
    private static readonly int[] CracksPerStage = { 0, 2, 4, 7 };

    public static void Paint(ImagePainter p, float x, float y, float w, float h, int stage, int seed, Color ink, bool chipCorners)
    {
        var random = new Random(seed);
        var centre = new Vector2(x + w / 2f, y + h / 2f);
        var thickness = MathF.Max(3f, w / 28f);
        for (var crack = 0; crack < CracksPerStage[^1]; crack++)
        {
            var path = CrackPath(random, centre, w, h);
            if (crack >= CracksPerStage[stage]) continue;
            for (var i = 1; i < path.Length; i++)
            {
                var taper = thickness * (1f - i / (float)(path.Length + 1));
                p.DrawLine(path[i - 1], path[i], taper, ink);
            }
        }
        if (chipCorners && stage == CracksPerStage.Length - 1) PaintChips(p, random, x, y, w, h, ink);
    }

    /// <summary>A jagged line from a point on the rim inward toward the centre.</summary>
    private static Vector2[] CrackPath(Random random, Vector2 centre, float w, float h)
    {
        var angle = (float)(random.NextDouble() * MathF.Tau);
        var rim = centre + new Vector2(MathF.Cos(angle) * w * 0.48f, MathF.Sin(angle) * h * 0.48f);
        const int steps = 4;
        var path = new Vector2[steps + 1];
        var reach = 0.35f + (float)random.NextDouble() * 0.45f;
        for (var i = 0; i <= steps; i++)
        {
            var along = Vector2.Lerp(rim, centre, reach * i / steps);
            var jitter = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * w * 0.12f;
            path[i] = i == 0 ? rim : along + jitter;
        }
        return path;
    }

    /// <summary>Knocked-out corners on the last stage of a crate, so it reads as nearly broken even when small.</summary>
    private static void PaintChips(ImagePainter p, Random random, float x, float y, float w, float h, Color ink)
    {
        var size = w * 0.18f;
        var corners = new[] { new Vector2(x, y), new Vector2(x + w, y + h) };
        foreach (var corner in corners)
        {
            var inward = new Vector2(corner.X == x ? 1 : -1, corner.Y == y ? 1 : -1);
            var bite = size * (0.8f + (float)random.NextDouble() * 0.4f);
            p.FillPolygon(new[] { corner, corner + new Vector2(inward.X * bite, 0), corner + new Vector2(0, inward.Y * bite) }, ink);
        }
    }
}
