using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// The outline of a clockwise radial wipe over a w×h quad (y down), starting straight up from the centre:
/// the centre first, then the points along the quad's edge the wipe has passed, ready to draw as a triangle fan.
/// </summary>
public static class RadialFan
{
    /// <summary>Fills <paramref name="points"/> and returns how many it wrote (at most 7); 0 when nothing shows.</summary>
    public static int Build(Vector2 size, float fill, Span<Vector2> points)
    {
        if (fill <= 0f) return 0;
        fill = Math.Min(fill, 1f);
        var half = size / 2f;
        var count = 0;
        points[count++] = half;
        points[count++] = new Vector2(half.X, 0f);
        // Corners in clockwise order from the top, as fractions of a full turn.
        Span<Vector2> corners = [new(size.X, 0), new(size.X, size.Y), new(0, size.Y), new(0, 0)];
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            if (TurnOf(corner - half) >= fill) break;
            points[count++] = corner;
        }
        points[count++] = EdgePoint(half, fill);
        return count;
    }

    /// <summary>Fraction of a clockwise turn from straight up, 0..1.</summary>
    private static float TurnOf(Vector2 offset)
    {
        var turn = MathF.Atan2(offset.X, -offset.Y) / MathF.Tau;
        return turn < 0f ? turn + 1f : turn;
    }

    private static Vector2 EdgePoint(Vector2 half, float fill)
    {
        var angle = fill * MathF.Tau;
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var reach = Math.Min(
            direction.X == 0f ? float.MaxValue : half.X / MathF.Abs(direction.X),
            direction.Y == 0f ? float.MaxValue : half.Y / MathF.Abs(direction.Y));
        return half + direction * reach;
    }
}
