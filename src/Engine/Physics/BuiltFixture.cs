using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A fixture a collider built, its shape as the distance test reads it, and the scaled extent and centre the shape
/// was built for.
/// </summary>
internal readonly record struct BuiltFixture(Fixture Fixture, DistanceProxy Proxy, Vector2 Extent, Vector2 Centre)
{
    /// <summary>Compared with == so a centre of -0 matches 0, as the built vertices do.</summary>
    public bool Fits(Vector2 extent, Vector2 centre) => Extent == extent && Centre == centre;
}
