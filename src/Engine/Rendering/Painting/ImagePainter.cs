/*
 * Rasterises shapes straight into an image's pixel array, through a region fixed at construction.
 * Single-colour shapes work out a bounding box and a Coverage test and hand both to Fill, which
 * clamps the box to the region, asks the test about each remaining pixel and passes the hits to
 * Blend. FillGradient and DrawImage run their own loops because their colour varies from pixel to
 * pixel. Blend neither checks bounds nor marks the image, so its callers clip first and mark once
 * at the end.
 */
using System.Numerics;

namespace Engine.Rendering.Painting;

/// <summary>
/// Draws flat shapes into an image, alpha-blended over what is there. Coordinates are pixels with y down,
/// relative to the painter's region; a pixel is covered when its centre lies inside the shape, and nothing
/// outside the region is touched. Every call marks the image changed.
/// </summary>
public sealed class ImagePainter
{
    private delegate bool Coverage(float x, float y);

    private readonly Image _image;
    private readonly int _originX;
    private readonly int _originY;
    private readonly int _width;
    private readonly int _height;

    public ImagePainter(Image image) : this(image, 0, 0, image.Width, image.Height)
    {
    }

    /// <summary>A painter confined to a pixel rectangle of the image (a sprite-sheet cell, say).</summary>
    public ImagePainter(Image image, int x, int y, int width, int height)
    {
        // Later index arithmetic relies on this check: a region wider than the image would run on
        // into the next pixel row instead of failing.
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > image.Width || y + height > image.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Region {x},{y} {width}x{height} is not inside the {image.Width}x{image.Height} image.");
        }
        _image = image;
        _originX = x;
        _originY = y;
        _width = width;
        _height = height;
    }

    public int Width => _width;
    public int Height => _height;

    /// <summary>Sets every pixel of the region, without blending.</summary>
    public void Clear(Color color)
    {
        for (var y = 0; y < _height; y++)
        {
            // Pixels are row-major, so each row of the region is one contiguous span, while rows
            // lie a full image width apart.
            _image.Pixels.AsSpan((_originY + y) * _image.Width + _originX, _width).Fill(color);
        }
        _image.MarkChanged();
    }

    public void BlendPixel(int x, int y, Color color)
    {
        // Pixels off the region are dropped silently, and the image is then not marked as changed.
        if (x < 0 || y < 0 || x >= _width || y >= _height) return;
        var index = (_originY + y) * _image.Width + _originX + x;
        _image.Pixels[index] = ColorBlending.Over(_image.Pixels[index], color);
        _image.MarkChanged();
    }

    public void FillRect(float x, float y, float width, float height, Color color) =>
        Fill(x, y, x + width, y + height, color, (_, _) => true);

    /// <summary>
    /// The band lies inside the rectangle: at x 0, width 10 and thickness 1, columns 0 and 9 are
    /// painted. A thickness above half the shorter side fills it all.
    /// </summary>
    public void OutlineRect(float x, float y, float width, float height, float thickness, Color color) =>
        Fill(x, y, x + width, y + height, color,
            (px, py) => px < x + thickness || px > x + width - thickness || py < y + thickness || py > y + height - thickness);

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        Fill(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius, color,
            (px, py) => Vector2.DistanceSquared(new Vector2(px, py), centre) <= radius * radius);

    /// <summary>A ring whose outer edge is the circle and which is <paramref name="thickness"/> pixels wide.</summary>
    public void OutlineCircle(Vector2 centre, float radius, float thickness, Color color)
    {
        // A thickness of at least the radius leaves no hole, so the ring becomes a full disc.
        var inner = MathF.Max(0f, radius - thickness);
        Fill(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius, color, (px, py) =>
        {
            var distanceSquared = Vector2.DistanceSquared(new Vector2(px, py), centre);
            return distanceSquared <= radius * radius && distanceSquared >= inner * inner;
        });
    }

    public void FillRoundedRect(float x, float y, float width, float height, float cornerRadius, Color color)
    {
        var shape = new RoundedRect(x, y, width, height, cornerRadius);
        Fill(x, y, x + width, y + height, color, shape.Contains);
    }

    public void OutlineRoundedRect(float x, float y, float width, float height, float cornerRadius, float thickness, Color color)
    {
        var outer = new RoundedRect(x, y, width, height, cornerRadius);
        // Shrinking the radius by the thickness keeps both corner arcs on the same centre, so the
        // band is even around the bend: radius 8 and thickness 3 give an inner radius of 5.
        var inner = new RoundedRect(x + thickness, y + thickness, width - 2 * thickness, height - 2 * thickness,
            MathF.Max(0f, cornerRadius - thickness));
        Fill(x, y, x + width, y + height, color, (px, py) => outer.Contains(px, py) && !inner.Contains(px, py));
    }

    /// <summary>Fills a rectangle blending from <paramref name="from"/> at its top (or left) to <paramref name="to"/>.</summary>
    public void FillGradient(float x, float y, float width, float height, Color from, Color to, GradientDirection direction)
    {
        // Only the loop is clamped; the blend factor still uses the unclamped rectangle, so a
        // gradient cut off by the region keeps its colours in place. A height of 4 from y 0
        // samples 0.125, 0.375, 0.625 and 0.875.
        var (left, top, right, bottom) = Clamp(x, y, x + width, y + height);
        for (var py = top; py < bottom; py++)
        {
            for (var px = left; px < right; px++)
            {
                var t = direction == GradientDirection.Vertical
                    ? (py + 0.5f - y) / height
                    : (px + 0.5f - x) / width;
                Blend(px, py, Color.Lerp(from, to, t));
            }
        }
        _image.MarkChanged();
    }

    /// <summary>Fills a closed polygon (even-odd rule); the last point joins the first.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        // The coverage lambda cannot capture a span, so the points are copied to an array.
        var corners = points.ToArray();
        var min = corners[0];
        var max = corners[0];
        foreach (var point in corners)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        Fill(min.X, min.Y, max.X, max.Y, color, (px, py) => PolygonContains(corners, px, py));
    }

    /// <summary>A straight stroke with round ends, <paramref name="thickness"/> pixels wide.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var half = thickness / 2f;
        // Widening the box by half the thickness on all sides leaves room for the round ends.
        var min = Vector2.Min(from, to) - new Vector2(half);
        var max = Vector2.Max(from, to) + new Vector2(half);
        Fill(min.X, min.Y, max.X, max.Y, color,
            (px, py) => DistanceSquaredToSegment(new Vector2(px, py), from, to) <= half * half);
    }

    /// <summary>Blends a region of another image over this one with its top-left corner at (x, y).</summary>
    public void DrawImage(Image source, Rect sourceRect, int x, int y)
    {
        for (var sy = 0; sy < (int)sourceRect.Height; sy++)
        {
            for (var sx = 0; sx < (int)sourceRect.Width; sx++)
            {
                var px = x + sx;
                var py = y + sy;
                // Skipping pixel by pixel keeps source and destination aligned: an image placed at
                // x -3 loses its first three columns rather than shifting. Only the destination is
                // tested, so the source rectangle must lie within its image.
                if (px < 0 || py < 0 || px >= _width || py >= _height) continue;
                Blend(px, py, source[(int)sourceRect.X + sx, (int)sourceRect.Y + sy]);
            }
        }
        _image.MarkChanged();
    }

    private void Fill(float left, float top, float right, float bottom, Color color, Coverage covers)
    {
        var (x0, y0, x1, y1) = Clamp(left, top, right, bottom);
        for (var py = y0; py < y1; py++)
        {
            for (var px = x0; px < x1; px++)
            {
                if (covers(px + 0.5f, py + 0.5f)) Blend(px, py, color);
            }
        }
        _image.MarkChanged();
    }

    /// <summary>
    /// Rounds outwards so partly touched pixels stay candidates: 2.3 to 5.1 becomes columns 2 to 5,
    /// the right bound being exclusive. A box beyond the region gives an empty range, and the loops
    /// do not run.
    /// </summary>
    private (int Left, int Top, int Right, int Bottom) Clamp(float left, float top, float right, float bottom) =>
        (Math.Max(0, (int)MathF.Floor(left)), Math.Max(0, (int)MathF.Floor(top)),
            Math.Min(_width, (int)MathF.Ceiling(right)), Math.Min(_height, (int)MathF.Ceiling(bottom)));

    private void Blend(int x, int y, Color color)
    {
        var index = (_originY + y) * _image.Width + _originX + x;
        _image.Pixels[index] = ColorBlending.Over(_image.Pixels[index], color);
    }

    private static bool PolygonContains(Vector2[] corners, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            // Casts a ray to the right and flips on each edge crossed. The edge from (4,0) to
            // (8,4) is met at x 5 when y is 1, so x 4.5 flips and 5.5 does not. The first
            // condition rules out horizontal edges, which would divide by zero, and counts a
            // shared corner consistently.
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static float DistanceSquaredToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var segment = to - from;
        var lengthSquared = segment.LengthSquared();
        // Clamping picks the nearest end for points beyond the segment, which rounds the stroke's
        // ends; a zero-length segment becomes a dot. From (0,0) to (10,0), point (13,4) gives 1.3,
        // clamped to 1, and a squared distance of 25.
        var t = lengthSquared == 0f ? 0f : Math.Clamp(Vector2.Dot(point - from, segment) / lengthSquared, 0f, 1f);
        return Vector2.DistanceSquared(point, from + segment * t);
    }
}
