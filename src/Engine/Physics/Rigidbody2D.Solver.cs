using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>
/// The body's side of the physics world's step: joining and leaving the solver, and keeping the solver body and the
/// transform in step, on the frame thread.
/// </summary>
public sealed partial class Rigidbody2D
{
    private readonly List<Collider2D> _colliders = new();
    private Vector2 _writtenPosition;
    private float _writtenRotation;
    private long _syncedVersion;
    private int _syncedLayer;

    // Held while in the world: the per-step passes read them for every body.
    private Transform _transform = null!;
    private GameObject _owner = null!;

    // Kept out of the world too, so showing a pooled object again makes no new solver body.
    private AetherBody? _solverBody;

    internal void Join(PhysicsWorld physics)
    {
        PhysicsWorld = physics;
        _transform = Transform;
        _owner = GameObject;
        var body = _solverBody is null ? NewBody(physics.Solver) : Rejoin(_solverBody, physics.Solver);
        body.Tag = this;
        ContinuousCollision.FitToType(body);
        body.FixedRotation = _freezeRotation;
        body.LinearDamping = _linearDrag;
        body.AngularDamping = _angularDrag;
        body.Enabled = _simulated;
        Body = body;
        RecordSynced();
        ApplyGravityMode();
        _colliders.Clear();
        GameObject.GetComponents(_colliders);
        foreach (var collider in _colliders)
        {
            if (collider.IsInWorld) collider.AttachTo(this);
        }
        RefreshMass();
    }

    internal void Leave()
    {
        var body = Body!;
        ForgetTriggers();
        Body = null;
        _colliders.Clear();
        GameObject.GetComponents(_colliders);
        foreach (var collider in _colliders)
        {
            if (!ReferenceEquals(collider.AttachedRigidbody, this)) continue;
            // Colliders of an object that stays shown fall back to static ones; the others leave on their own.
            if (collider.IsActiveAndEnabled) collider.AttachTo(null);
            else collider.Detach();
        }
        body.World?.Remove(body);
        PhysicsWorld = null;
    }

    /// <summary>
    /// Before a step: false once the body or its object was destroyed (the world then takes it out); otherwise the
    /// body catches up with its transform and gets the part of gravity the solver does not apply itself.
    /// </summary>
    internal bool PrepareStep(Vector2 gravity)
    {
        if (!IsAlive || !_owner.IsAlive) return false;
        PullTransform();
        if (_gravityScale is not (0f or 1f)) ApplyExtraGravity(gravity);
        return true;
    }

    /// <summary>
    /// A transform moved by code since the last write moves the body (and wakes it); its colliders catch up with a
    /// changed scale or layer. Two comparisons while nothing changed.
    /// </summary>
    private void PullTransform()
    {
        if (IsSynced) return;
        SyncAttachedColliders();
        if (_transform.LocalPosition != _writtenPosition || _transform.LocalRotation != _writtenRotation)
        {
            Body!.SetTransform(_transform.Position.ToAether(), _transform.Rotation / AetherVectors.DegreesPerRadian);
            if (_bodyType != RigidbodyType2D.Static) Body.Awake = true;
        }
        RecordSynced();
    }

    /// <summary>Before a point query: the colliders catch up with a changed scale or layer; the body waits for the step.</summary>
    internal void SyncColliders()
    {
        if (!IsSynced) SyncAttachedColliders();
    }

    private void ApplyExtraGravity(Vector2 gravity)
    {
        var body = Body!;
        if (!body.Awake || _bodyType != RigidbodyType2D.Dynamic) return;
        body.ApplyForce((gravity * ((_gravityScale - 1f) * body.Mass)).ToAether());
    }

    /// <summary>After a step, called for awake moving bodies: writes the body's pose to the transform.</summary>
    internal void PushTransform()
    {
        var body = Body!;
        _transform.Position = body.Position.ToNumerics();
        _transform.Rotation = body.Rotation * AetherVectors.DegreesPerRadian;
        RecordWrittenPose();
    }

    /// <summary>Spreads the mass over the colliders by area, so rotation inertia follows their shapes.</summary>
    internal void RefreshMass()
    {
        if (Body is not { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } body) return;
        var area = 0f;
        foreach (var fixture in body.FixtureList) area += fixture.Shape.MassData.Area;
        if (area <= 0f)
        {
            body.Mass = _mass;
            return;
        }
        foreach (var fixture in body.FixtureList) fixture.Shape.Density = _mass / area;
        body.ResetMassData();
    }

    internal void Wake()
    {
        if (_bodyType == RigidbodyType2D.Dynamic) Body!.Awake = true;
    }

    private void ApplyGravityMode()
    {
        // The solver knows only gravity on or off; scales other than 0 and 1 add the rest as a force each step.
        if (Body is null) return;
        Body.IgnoreGravity = _gravityScale == 0f;
        // A body that fell asleep weightless must feel its new gravity.
        Wake();
    }

    private void ForgetTriggers()
    {
        foreach (var fixture in Body!.FixtureList)
        {
            if (fixture.Tag is Collider2D collider) PhysicsWorld!.Triggers.Forget(collider);
        }
    }

    private AetherBody NewBody(AetherWorld solver) =>
        _solverBody = solver.CreateBody(Transform.Position.ToAether(), Transform.Rotation / AetherVectors.DegreesPerRadian, ToSolver(_bodyType));

    /// <summary>Puts the kept body back in the state a new one starts in: at the transform, at rest, its sleep clock at 0.</summary>
    private AetherBody Rejoin(AetherBody body, AetherWorld solver)
    {
        solver.Add(body);
        body.BodyType = ToSolver(_bodyType);
        body.SetTransform(Transform.Position.ToAether(), Transform.Rotation / AetherVectors.DegreesPerRadian);
        body.Awake = false;
        // The solver starts static bodies awake and moving ones asleep.
        body.Awake = _bodyType == RigidbodyType2D.Static;
        return body;
    }

    /// <summary>False once the object was moved, scaled or put on another layer since the body last looked or wrote.</summary>
    private bool IsSynced => _transform.Version == _syncedVersion && _owner.Layer == _syncedLayer;

    /// <summary>Called only while the colliders match the object's scale and layer.</summary>
    private void RecordSynced()
    {
        RecordWrittenPose();
        _syncedLayer = _owner.Layer;
    }

    /// <summary>After the body's own write, which changes just the pose: nothing else ran since the pull.</summary>
    private void RecordWrittenPose()
    {
        _writtenPosition = _transform.LocalPosition;
        _writtenRotation = _transform.LocalRotation;
        _syncedVersion = _transform.Version;
    }

    private void SyncAttachedColliders()
    {
        _colliders.Clear();
        _owner.GetComponents(_colliders);
        foreach (var collider in _colliders)
        {
            if (ReferenceEquals(collider.AttachedRigidbody, this)) collider.Sync();
        }
    }

    private static BodyType ToSolver(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
