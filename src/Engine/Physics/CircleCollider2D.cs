/*
 * Gives the base collider a solver circle, built anew for each scale without a kept fixture
 * because Reshape is not overridden.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> centred on the collider's offset; the larger scale axis scales it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private const float Density = 1f;
    private const float MinimumRadius = 1e-3f;

    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            var radius = MathF.Max(value, MinimumRadius);
            // Compared after clamping, so repeated values below the minimum do not rebuild the
            // fixture.
            if (_radius == radius) return;
            _radius = radius;
            ShapeChanged();
        }
    }

    internal override Shape BuildShape(Vector2 extent, Vector2 centre)
    {
        // Clamped again because scale can shrink the radius: 0.5 at extent (2, 3) gives 1.5, at
        // zero extent 0.001.
        var radius = MathF.Max(_radius * MathF.Max(extent.X, extent.Y), MinimumRadius);
        return new CircleShape(radius, Density) { Position = centre.ToAether() };
    }
}
