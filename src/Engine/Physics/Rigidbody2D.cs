using System.Numerics;
using Engine.Core;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine.Physics;

/// <summary>
/// Puts its object under the solver. Units: metres, seconds, degrees for angles. While shown the body writes its pose
/// to the transform after each physics step, and a transform moved by code (a teleport) moves the body. Hiding the
/// object takes the body out and zeroes its velocities; showing it puts it back at rest at its transform.
/// </summary>
public sealed partial class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private bool _simulated = true;
    private bool _freezeRotation;
    private float _mass = 1f;
    private float _linearDrag;
    private float _angularDrag = 0.05f;
    private float _gravityScale = 1f;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Body is null) return;
            Body.BodyType = ToSolver(value);
            ContinuousCollision.FitToType(Body);
            ApplyGravityMode();
            RefreshMass();
        }
    }

    /// <summary>Off: the body and its colliders stop taking part (no contacts, no triggers) but keep their state.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            if (Body is null) return;
            Body.Enabled = value;
            if (!value) ForgetTriggers();
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body is not null) Body.FixedRotation = value;
        }
    }

    /// <summary>Mass in kilograms, spread evenly over the colliders; at least a tiny positive value.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            RefreshMass();
        }
    }

    /// <summary>Linear damping per second.</summary>
    public float LinearDrag
    {
        get => _linearDrag;
        set
        {
            _linearDrag = MathF.Max(value, 0f);
            if (Body is not null) Body.LinearDamping = _linearDrag;
        }
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(value, 0f);
            if (Body is not null) Body.AngularDamping = _angularDrag;
        }
    }

    /// <summary>Multiplies the world's gravity for this body (0: none).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            ApplyGravityMode();
        }
    }

    /// <summary>Units per second; zero while the body is out of the world, and ignored then.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? Vector2.Zero;
        set
        {
            if (Body is not null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => (Body?.AngularVelocity ?? 0f) * AetherVectors.DegreesPerRadian;
        set
        {
            if (Body is not null) Body.AngularVelocity = value / AetherVectors.DegreesPerRadian;
        }
    }

    public bool IsInWorld => Body is not null;

    internal AetherBody? Body { get; private set; }
    internal PhysicsWorld? PhysicsWorld { get; private set; }

    /// <summary>Adds a force (spread over the next physics step) or an impulse at the centre of mass; ignored out of the world.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    /// <summary>Adds a torque (newton-metres over the next step) or an angular impulse; ignored out of the world.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    protected override void OnShown() => PhysicsWorld.Of(World).AddBody(this);

    protected override void OnHidden() => PhysicsWorld?.RemoveBody(this);
}
