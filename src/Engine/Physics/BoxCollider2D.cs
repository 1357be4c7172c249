using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the collider's offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private const float Density = 1f;
    private const float MinimumExtent = 1e-3f;

    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's local units; each at least a tiny positive value.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            var size = Vector2.Max(value, new Vector2(MinimumExtent));
            if (_size == size) return;
            _size = size;
            ShapeChanged();
        }
    }

    internal override Shape BuildShape(Vector2 extent, Vector2 centre)
    {
        var half = Half(extent);
        var solverCentre = centre.ToAether();
        var corners = new Vertices(4)
        {
            new(-half.X, -half.Y),
            new(half.X, -half.Y),
            new(half.X, half.Y),
            new(-half.X, half.Y),
        };
        corners.Translate(ref solverCentre);
        return new PolygonShape(corners, Density);
    }

    /// <summary>
    /// Each corner lies where its two edges' outward normals point (a box's normals are unit axes and stay so for any
    /// positive extent), so the corners keep the built order and get the values building would give.
    /// </summary>
    internal override bool Reshape(Shape shape, Vector2 extent, Vector2 centre)
    {
        var polygon = (PolygonShape)shape;
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        var half = Half(extent);
        var count = vertices.Count;
        for (var i = 0; i < count; i++)
        {
            var corner = normals[i] + normals[(i + count - 1) % count];
            vertices[i] = new AetherVector2(Side(corner.X) * half.X + centre.X, Side(corner.Y) * half.Y + centre.Y);
        }
        // Setting the density works out the area, centroid and inertia again.
        polygon.Density = Density;
        return true;
    }

    // The normals are unit axes up to rounding: only the side of the centre counts.
    private static float Side(float direction) => direction < 0f ? -1f : 1f;

    private Vector2 Half(Vector2 extent) => Vector2.Max(_size * extent / 2f, new Vector2(MinimumExtent / 2f));
}
