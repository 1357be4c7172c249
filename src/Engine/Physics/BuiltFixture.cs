using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// A fixture a collider built, its shape as the distance test reads it, and the scaled extent and centre the shape
/// was built for.
/// </summary>
internal readonly record struct BuiltFixture(Fixture Fixture, DistanceProxy Proxy, Vector2 Extent, Vector2 Centre)
{
    /// <summary>Compared with == so a centre of -0 matches 0, as the built vertices do.</summary>
    public bool Fits(Vector2 extent, Vector2 centre) => Extent == extent && Centre == centre;

    /// <summary>The same fixture after its polygon was reshaped in place: the proxy's copy of the corners follows.</summary>
    public BuiltFixture Reshaped(Vector2 extent, Vector2 centre)
    {
        var proxy = Proxy;
        var corners = ProxyVertices(ref proxy);
        var vertices = ((PolygonShape)Fixture.Shape).Vertices;
        for (var i = 0; i < corners.Length; i++) corners[i] = vertices[i];
        return this with { Extent = extent, Centre = centre };
    }

    // The proxy keeps its corners in a field of its own; written in place, so reshaping allocates nothing.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref AetherVector2[] ProxyVertices(ref DistanceProxy proxy);
}
