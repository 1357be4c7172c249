using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>Converts between the engine's vectors and the solver's, and degrees and radians.</summary>
internal static class AetherVectors
{
    public const float DegreesPerRadian = 180f / MathF.PI;

    public static AetherVector2 ToAether(this Vector2 value) => new(value.X, value.Y);

    public static Vector2 ToNumerics(this AetherVector2 value) => new(value.X, value.Y);
}
