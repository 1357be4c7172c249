using System.Numerics;
using Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using World = Engine.Core.World;

namespace Engine.Physics;

/// <summary>
/// The 2D physics of one engine world, reached through <see cref="Of"/>. Each fixed step: bodies catch up with moved
/// transforms, the solver advances, bodies write their poses back, then trigger contacts found are delivered.
/// Gravity is in units per second squared, y up.
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _firstPointResult = new(1);
    private readonly LoneBodies _lone = new();
    private readonly QueryReportFixtureDelegate _reportPointCandidate;
    private List<Collider2D>? _pointResults;
    private Vector2 _point;
    private int _pointLayerMask;
    private bool _refilterAll;
    private int _nextColliderId;

    private PhysicsWorld()
    {
        Solver = new AetherWorld(DefaultGravity.ToAether());
        Solver.ContactManager.ContactFilter = SolidsMeet;
        Triggers = new TriggerTracker(Layers, _colliders);
        Layers.Changed += () => _refilterAll = true;
        _reportPointCandidate = ReportPointCandidate;
    }

    public Vector2 Gravity
    {
        get => Solver.Gravity.ToNumerics();
        set
        {
            Solver.Gravity = value.ToAether();
            foreach (var body in _bodies) body.Wake();
        }
    }

    public LayerCollisionMatrix Layers { get; } = new();

    public int BodyCount => _bodies.Count;

    internal AetherWorld Solver { get; }
    internal TriggerTracker Triggers { get; }

    /// <summary>Off: bodies with nothing but triggers go through the solver's islands too (for comparing the two).</summary>
    internal bool StepsLoneBodies { get; set; } = true;

    /// <summary>The physics of the world, made and registered as its fixed-step system on first use.</summary>
    public static PhysicsWorld Of(World world)
    {
        if (world.Services.TryGet<PhysicsWorld>(out var physics)) return physics;
        physics = new PhysicsWorld();
        world.Services.Set(physics);
        world.AddFixedStepSystem(physics);
        return physics;
    }

    /// <summary>The first collider (solid or trigger) whose shape contains the world point, on a layer of the mask.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        _firstPointResult.Clear();
        OverlapPointAll(point, _firstPointResult, layerMask);
        var first = _firstPointResult.Count > 0 ? _firstPointResult[0] : null;
        _firstPointResult.Clear();
        return first;
    }

    /// <summary>Adds every collider whose shape contains the world point, on a layer of the mask, in joining order.</summary>
    public void OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = ~0)
    {
        foreach (var body in _bodies) body.SyncColliders();
        SyncColliders();
        var start = results.Count;
        _pointResults = results;
        _point = point;
        _pointLayerMask = layerMask;
        var bounds = new AABB(point.ToAether(), point.ToAether());
        Solver.QueryAABB(_reportPointCandidate, ref bounds);
        _pointResults = null;
        results.Sort(start, results.Count - start, ColliderJoinOrder.Instance);
    }

    void IFixedStepSystem.Step(World world, float stepSeconds)
    {
        var gravity = Gravity;
        for (var i = _bodies.Count - 1; i >= 0; i--)
        {
            var body = _bodies[i];
            if (!body.PrepareStep(gravity)) RemoveBody(body);
        }
        SyncColliders();
        // Without a trigger in the world a lone body can only be one with no collider at all: not worth a walk.
        if (StepsLoneBodies && Triggers.AnyTrigger) _lone.Hold(_bodies);
        Solver.Step(stepSeconds);
        _lone.Advance(stepSeconds, Solver.Gravity);
        // The solver's own list, just walked by the step, so resting bodies are skipped without touching ours.
        var solved = Solver.BodyList;
        for (var i = 0; i < solved.Count; i++)
        {
            var body = solved[i];
            if (body.Awake && body.BodyType != BodyType.Static && body.Tag is Rigidbody2D moved) moved.PushTransform();
        }
        Triggers.DetectAndDeliver();
    }

    internal void AddBody(Rigidbody2D body)
    {
        if (body.IsInWorld) return;
        _bodies.Add(body);
        body.Join(this);
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        if (!body.IsInWorld) return;
        _bodies.Remove(body);
        body.Leave();
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.IsInWorld) return;
        _colliders.Add(collider);
        collider.Join(this, _nextColliderId++);
        Triggers.Add(collider);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        if (!collider.IsInWorld) return;
        _colliders.Remove(collider);
        Triggers.Remove(collider);
        collider.Leave();
    }

    internal void TriggerChanged(Collider2D collider) => Triggers.TriggerChanged(collider);

    /// <summary>
    /// Objects destroyed during the frame leave at the next step, before their hidden hooks at the end of the frame;
    /// hiding and disabling already took them out through those hooks.
    /// </summary>
    private static bool IsRetired(Component component) => !component.IsAlive || !component.GameObject.IsAlive;

    private void SyncColliders()
    {
        var refilter = _refilterAll;
        _refilterAll = false;
        for (var i = _colliders.Count - 1; i >= 0; i--)
        {
            var collider = _colliders[i];
            // One riding a body leaves with a destroyed object through the body's pass, and is synced by the body.
            if (collider.IsStatic ? IsRetired(collider) : !collider.IsAlive) RemoveCollider(collider);
            else if (refilter) collider.Rebuild();
            else if (collider.IsStatic) collider.Sync();
        }
    }

    private bool ReportPointCandidate(Fixture candidate)
    {
        if (candidate.Tag is Collider2D collider
            && collider.IsSimulated
            && (_pointLayerMask & (1 << collider.GameObject.Layer)) != 0
            && collider.OverlapPoint(_point))
        {
            _pointResults!.Add(collider);
        }
        return true;
    }

    private bool SolidsMeet(Fixture a, Fixture b) =>
        !a.IsSensor && !b.IsSensor
        && a.Tag is Collider2D first && b.Tag is Collider2D second
        && Layers.Collides(first.GameObject.Layer, second.GameObject.Layer);
}
