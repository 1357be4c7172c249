using System.Numerics;
using Engine.Animation;
using Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine.Physics;

/// <summary>
/// A shape on an object, solid or a trigger. It rides the <see cref="Rigidbody2D"/> of its own object when there is one;
/// without one it is static and follows its transform. It takes part only while shown; the object's layer picks
/// what it meets through <see cref="PhysicsWorld.Layers"/>. Sizes are in world units before the object's scale.
/// </summary>
public abstract class Collider2D : Component, ISwitchable
{
    private const float DefaultFriction = 0.4f;

    private readonly FixtureCache _fixtures = new();
    private Vector2 _offset;
    private float _friction = DefaultFriction;
    private bool _isTrigger;
    private AetherBody? _ownBody;

    /// <summary>The body that carries this collider: the object's rigid body, or none for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody { get; private set; }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
            PhysicsWorld?.TriggerChanged(this);
        }
    }

    /// <summary>Centre of the shape relative to the object, in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset == value) return;
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>Friction of solid contacts, 0.4 unless set; 0 lets a body slide without slowing.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            if (_friction == value) return;
            _friction = value;
            ShapeChanged();
        }
    }

    /// <summary>Animation clips switch colliders through their enabled flag.</summary>
    bool ISwitchable.SwitchedOn
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <summary>True while the collider is part of the simulation.</summary>
    public bool IsInWorld => PhysicsWorld is not null;

    internal PhysicsWorld? PhysicsWorld { get; private set; }
    internal Fixture? Fixture { get; private set; }

    /// <summary>The fixture's shape as the distance test reads it, built with the fixture.</summary>
    internal DistanceProxy Proxy { get; private set; }
    internal int Id { get; private set; }

    /// <summary>Where the trigger comes in the trigger pass: later for each trigger that joined or became one later.</summary>
    internal int TriggerRank { get; set; }

    /// <summary>What the object's components hear of triggers, for the trigger pass to skip deaf objects.</summary>
    internal ref TriggerHandlers Handlers => ref _handlers;

    private TriggerHandlers _handlers;
    internal bool IsStatic => AttachedRigidbody is null;

    /// <summary>True when the collider takes part and its body is simulated.</summary>
    internal bool IsSimulated => Fixture is { Body.Enabled: true } && IsActiveAndEnabled;

    // Held while in the world: the per-step pass reads them for every collider.
    private Transform _transform = null!;
    private GameObject _owner = null!;
    private int _builtLayer;
    private Vector2 _builtScale;
    private long _syncedVersion;
    private Matrix3x2 _followedPose;

    /// <summary>Whether the world point lies inside the shape (only while the collider takes part).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (Fixture is null) return false;
        var solverPoint = point.ToAether();
        return Fixture.TestPoint(ref solverPoint);
    }

    /// <summary>Builds the solver shape: extent is the object's scale without signs, centre the scaled offset.</summary>
    internal abstract Shape BuildShape(Vector2 extent, Vector2 centre);

    protected override void OnShown() => PhysicsWorld.Of(World).AddCollider(this);

    protected override void OnHidden() => PhysicsWorld?.RemoveCollider(this);

    /// <summary>
    /// Moves a shape <see cref="BuildShape"/> made (with the current settings, off every body) to a new extent and
    /// centre in place, exactly as building it there would; false when this kind of collider cannot.
    /// </summary>
    internal virtual bool Reshape(Shape shape, Vector2 extent, Vector2 centre) => false;

    /// <summary>A size, offset or kind changed: the kept fixtures no longer fit; rebuilt at once while in the world.</summary>
    protected void ShapeChanged()
    {
        _fixtures.Clear();
        if (PhysicsWorld is not null) Rebuild();
    }

    internal void Join(PhysicsWorld physics, int id)
    {
        PhysicsWorld = physics;
        Id = id;
        _transform = Transform;
        _owner = GameObject;
        var body = GetComponent<Rigidbody2D>();
        if (body is { IsInWorld: false, IsActiveAndEnabled: true })
        {
            // A body shown in the same commit joins now and takes this collider, rather than it making a static body
            // of its own for the moment until then.
            physics.AddBody(body);
            return;
        }
        AttachTo(body is { IsInWorld: true } ? body : null);
    }

    internal void Leave()
    {
        Detach();
        RemoveOwnBody();
        PhysicsWorld!.Triggers.Forget(this);
        PhysicsWorld = null;
    }

    /// <summary>Moves the fixture to the object's rigid body (or back to a static body of its own when null).</summary>
    internal void AttachTo(Rigidbody2D? body)
    {
        Detach();
        if (body is not null) RemoveOwnBody();
        AttachedRigidbody = body;
        var host = body?.Body ?? OwnBodyInWorld();
        Fixture = TakeFixture();
        host.Add(Fixture);
        // Triggers are found by the tracker's own overlap pass; the solver need not pair them at all.
        if (_isTrigger) Fixture.CollidesWith = Category.None;
        body?.RefreshMass();
    }

    /// <summary>
    /// Catches up with its object: a layer or scale change rebuilds, a static collider follows its pose. A collider on
    /// a body is called by the body, which notices such changes first.
    /// </summary>
    internal void Sync()
    {
        var version = _transform.Version;
        if (version == _syncedVersion && _owner.Layer == _builtLayer) return;
        _syncedVersion = version;
        if (_owner.Layer != _builtLayer || _transform.LossyScale != _builtScale) Rebuild();
        else if (IsStatic) FollowTransform();
    }

    internal void Rebuild() => AttachTo(AttachedRigidbody);

    internal void Detach()
    {
        if (Fixture is null) return;
        Fixture.Body?.Remove(Fixture);
        Fixture = null;
        AttachedRigidbody?.RefreshMass();
        AttachedRigidbody = null;
    }

    private void RemoveOwnBody()
    {
        if (_ownBody?.World is { } solver) solver.Remove(_ownBody);
    }

    /// <summary>A kept fixture that fits the current scale (a flip that leaves the centre fits), else a new one.</summary>
    private Fixture TakeFixture()
    {
        _builtScale = Transform.LossyScale;
        _builtLayer = GameObject.Layer;
        _syncedVersion = Transform.Version;
        var extent = Vector2.Abs(_builtScale);
        var centre = _offset * _builtScale;
        if (!_fixtures.TryGet(extent, centre, out var built))
        {
            // A collider stretched to a new size on each use reshapes a kept fixture rather than building one.
            built = _fixtures.TakeSpare(out var spare) && spare.Fixture.Body is null && Reshape(spare.Fixture.Shape, extent, centre)
                ? spare.Reshaped(extent, centre)
                : Build(extent, centre);
            _fixtures.Add(built);
        }
        Proxy = built.Proxy;
        return built.Fixture;
    }

    private BuiltFixture Build(Vector2 extent, Vector2 centre)
    {
        var fixture = new Fixture(BuildShape(extent, centre)) { IsSensor = _isTrigger, Friction = _friction, Tag = this };
        // Kept, because the solver's own overlap test copies both shapes' vertices on every call.
        return new BuiltFixture(fixture, new DistanceProxy(fixture.Shape, 0), extent, centre);
    }

    private AetherBody OwnBodyInWorld()
    {
        var solver = PhysicsWorld!.Solver;
        if (_ownBody is null)
        {
            _ownBody = solver.CreateBody(bodyType: BodyType.Static);
            _ownBody.Tag = this;
            ContinuousCollision.FitToType(_ownBody);
        }
        else if (_ownBody.World is null)
        {
            solver.Add(_ownBody);
        }
        _followedPose = default;
        FollowTransform();
        return _ownBody;
    }

    private void FollowTransform()
    {
        var pose = Transform.LocalToWorld;
        if (pose == _followedPose) return;
        _followedPose = pose;
        _ownBody!.SetTransform(Transform.Position.ToAether(), Transform.Rotation / AetherVectors.DegreesPerRadian);
    }
}
