using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// The solver body's own state that its island step reads and writes, reached as the solver reaches it (its public
/// setters wake the body or clear its forces, which the step itself never does).
/// </summary>
internal static class SolverBodyState
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_awake")]
    public static extern ref bool Awake(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_sweep")]
    public static extern ref Sweep Sweep(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_linearVelocity")]
    public static extern ref AetherVector2 LinearVelocity(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_angularVelocity")]
    public static extern ref float AngularVelocity(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_force")]
    public static extern ref AetherVector2 Force(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_torque")]
    public static extern ref float Torque(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_invMass")]
    public static extern ref float InverseMass(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_invI")]
    public static extern ref float InverseInertia(Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_sleepTime")]
    public static extern ref float SleepTime(Body body);

    /// <summary>The transform from the sweep's centre and angle.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "SynchronizeTransform")]
    public static extern void SynchronizeTransform(Body body);

    /// <summary>The fixtures' broad-phase boxes over the step's motion.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "SynchronizeFixtures")]
    public static extern void SynchronizeFixtures(Body body);
}
