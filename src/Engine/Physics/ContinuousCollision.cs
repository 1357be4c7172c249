using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Which solver bodies take part in the solver's time-of-impact pass: all but static ones. That pass copies both shapes
/// of every pair it checks on every step, and Aether takes no kept shapes for it. Moving bodies meet walls and floors
/// through ordinary contacts instead, which the physics tests show hold fast boxes out of walls.
/// </summary>
internal static class ContinuousCollision
{
    /// <summary>Called whenever a body's type is set.</summary>
    public static void FitToType(Body body) => body.IgnoreCCD = body.BodyType == BodyType.Static;
}
