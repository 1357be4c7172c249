using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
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
        var half = _size * extent / 2f;
        half = Vector2.Max(half, new Vector2(MinimumExtent / 2f));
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
}
