using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// A shape in the world as the trigger pass's quick test reads it: a rectangle upright in its body (centre, the
/// body's turn, half sides), a circle, or something else left to the full test; each with its skin radius.
/// </summary>
internal readonly struct TriggerOutline
{
    public enum Form : byte
    {
        Other,
        Rectangle,
        Circle,
    }

    public readonly Form Kind;
    public readonly float CentreX, CentreY;
    public readonly float Cos, Sin;
    public readonly float HalfX, HalfY;

    /// <summary>The skin of a polygon, the radius of a circle: the core lies this far inside the shape.</summary>
    public readonly float Radius;

    private TriggerOutline(Form kind, AetherVector2 centre, in AetherTransform pose, float halfX, float halfY, float radius)
    {
        Kind = kind;
        Cos = pose.q.R;
        Sin = pose.q.i;
        CentreX = Cos * centre.X - Sin * centre.Y + pose.p.X;
        CentreY = Sin * centre.X + Cos * centre.Y + pose.p.Y;
        HalfX = halfX;
        HalfY = halfY;
        Radius = radius;
    }

    public static TriggerOutline Of(Shape shape, in AetherTransform pose)
    {
        switch (shape)
        {
            case CircleShape circle:
                return new TriggerOutline(Form.Circle, circle.Position, pose, 0f, 0f, circle.Radius);
            case PolygonShape polygon when UprightRectangle(polygon, out var centre, out var halfX, out var halfY):
                return new TriggerOutline(Form.Rectangle, centre, pose, halfX, halfY, polygon.Radius);
            default:
                return default;
        }
    }

    /// <summary>
    /// How far apart the two cores are along the axis that separates them most (negative: they overlap by that
    /// much); never more than their distance. Only for two rectangles, or a rectangle and a circle.
    /// </summary>
    public static float Separation(in TriggerOutline a, in TriggerOutline b)
    {
        if (b.Kind == Form.Circle) return a.PointSeparation(b.CentreX, b.CentreY);
        if (a.Kind == Form.Circle) return b.PointSeparation(a.CentreX, a.CentreY);
        var dx = b.CentreX - a.CentreX;
        var dy = b.CentreY - a.CentreY;
        // Each rectangle's two axes, with the other's shadow on them.
        var separation = AlongAxis(a.Cos, a.Sin, dx, dy, a.HalfX, b);
        separation = Math.Max(separation, AlongAxis(-a.Sin, a.Cos, dx, dy, a.HalfY, b));
        separation = Math.Max(separation, AlongAxis(b.Cos, b.Sin, dx, dy, b.HalfX, a));
        return Math.Max(separation, AlongAxis(-b.Sin, b.Cos, dx, dy, b.HalfY, a));
    }

    /// <summary>The distance between two circles' centres.</summary>
    public static float CentreDistance(in TriggerOutline a, in TriggerOutline b)
    {
        var dx = b.CentreX - a.CentreX;
        var dy = b.CentreY - a.CentreY;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    private static float AlongAxis(float ux, float uy, float dx, float dy, float ownHalf, in TriggerOutline other) =>
        MathF.Abs(ux * dx + uy * dy) - ownHalf - other.Shadow(ux, uy);

    // Half the length of this rectangle's shadow on a unit axis.
    private float Shadow(float ux, float uy) =>
        MathF.Abs(ux * Cos + uy * Sin) * HalfX + MathF.Abs(-ux * Sin + uy * Cos) * HalfY;

    private float PointSeparation(float x, float y)
    {
        var dx = x - CentreX;
        var dy = y - CentreY;
        var alongX = Cos * dx + Sin * dy;
        var alongY = -Sin * dx + Cos * dy;
        return Math.Max(MathF.Abs(alongX) - HalfX, MathF.Abs(alongY) - HalfY);
    }

    // Four corners, each on the sides of the body's own bounds of the polygon: an upright rectangle.
    private static bool UprightRectangle(PolygonShape polygon, out AetherVector2 centre, out float halfX, out float halfY)
    {
        var vertices = polygon.Vertices;
        centre = default;
        halfX = halfY = 0f;
        if (vertices.Count != 4) return false;
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var v in vertices)
        {
            left = Math.Min(left, v.X);
            right = Math.Max(right, v.X);
            bottom = Math.Min(bottom, v.Y);
            top = Math.Max(top, v.Y);
        }
        foreach (var v in vertices)
        {
            if ((v.X != left && v.X != right) || (v.Y != bottom && v.Y != top)) return false;
        }
        centre = new AetherVector2((left + right) / 2f, (bottom + top) / 2f);
        halfX = (right - left) / 2f;
        halfY = (top - bottom) / 2f;
        return true;
    }
}
