using GameObject = Engine.Core.GameObject;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using World = nkast.Aether.Physics2D.Dynamics.World;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>
/// Finds, after each step, every overlap of a trigger with another collider (at least one side on a rigid body, layers
/// allowed), compares it with the last step's and delivers enter, stay and exit to both objects. A collider that leaves
/// the world is forgotten silently, so it gets no exit and a fresh enter when it comes back.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly LayerCollisionMatrix _layers;
    private readonly World _solver;
    private readonly List<Collider2D> _triggers = new();
    private readonly List<TriggerEvent> _events = new();
    private readonly List<long> _forgotten = new();
    private readonly QueryReportFixtureDelegate _reportCandidate;
    private Dictionary<long, TriggerEvent> _previous = new();
    private Dictionary<long, TriggerEvent> _current = new();
    private Collider2D? _querying;
    private AABB _queryBounds;
    private AetherTransform _queryPose;

    public TriggerTracker(LayerCollisionMatrix layers, World solver)
    {
        _layers = layers;
        _solver = solver;
        _reportCandidate = ReportCandidate;
    }

    public void Add(Collider2D trigger) => _triggers.Add(trigger);

    public void Remove(Collider2D trigger) => _triggers.Remove(trigger);

    /// <summary>Drops every current pair of the collider without telling anyone.</summary>
    public void Forget(Collider2D collider)
    {
        foreach (var (key, pair) in _previous)
        {
            if (ReferenceEquals(pair.First, collider) || ReferenceEquals(pair.Second, collider)) _forgotten.Add(key);
        }
        foreach (var key in _forgotten) _previous.Remove(key);
        _forgotten.Clear();
    }

    public void DetectAndDeliver()
    {
        Detect();
        Deliver();
    }

    private void Detect()
    {
        foreach (var trigger in _triggers)
        {
            if (!trigger.IsSimulated) continue;
            _querying = trigger;
            // The fixture's own stored bounds can lag behind a moved body; compute them from the pose.
            var fixture = trigger.Fixture!;
            fixture.Body.GetTransform(out AetherTransform pose);
            fixture.Shape.ComputeAABB(out var bounds, ref pose, 0);
            _queryPose = pose;
            _queryBounds = bounds;
            _solver.QueryAABB(_reportCandidate, ref bounds);
        }
        _querying = null;
        foreach (var (key, pair) in _previous)
        {
            if (!_current.ContainsKey(key)) _events.Add(pair with { Phase = TriggerPhase.Exit });
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    private bool ReportCandidate(Fixture candidate)
    {
        var trigger = _querying!;
        if (candidate.Tag is not Collider2D other) return true;
        // A pair of two triggers is met from both sides; it is tested once.
        var key = PairKey(trigger, other);
        if (_current.ContainsKey(key) || !Touches(trigger, other)) return true;
        var phase = _previous.ContainsKey(key) ? TriggerPhase.Stay : TriggerPhase.Enter;
        var found = new TriggerEvent(phase, trigger, other);
        _current.Add(key, found);
        _events.Add(found);
        return true;
    }

    private bool Touches(Collider2D trigger, Collider2D other)
    {
        if (ReferenceEquals(trigger.GameObject, other.GameObject) || !other.IsSimulated) return false;
        if (trigger.IsStatic && other.IsStatic) return false;
        if (!_layers.Collides(trigger.GameObject.Layer, other.GameObject.Layer)) return false;
        var otherFixture = other.Fixture!;
        otherFixture.Body.GetTransform(out AetherTransform otherPose);
        // Shapes whose own bounds are apart (by more than the overlap test's margin) cannot overlap.
        otherFixture.Shape.ComputeAABB(out var otherBounds, ref otherPose, 0);
        if (!NearlyOverlap(_queryBounds, otherBounds)) return false;
        return Overlaps(trigger.Proxy, _queryPose, other.Proxy, otherPose);
    }

    private static bool NearlyOverlap(in AABB a, in AABB b) =>
        a.LowerBound.X - Margin <= b.UpperBound.X && b.LowerBound.X - Margin <= a.UpperBound.X
        && a.LowerBound.Y - Margin <= b.UpperBound.Y && b.LowerBound.Y - Margin <= a.UpperBound.Y;

    private const float Margin = 10f * nkast.Aether.Physics2D.Settings.Epsilon;

    // The solver's overlap test on the colliders' kept shapes.
    private static bool Overlaps(DistanceProxy a, AetherTransform poseA, DistanceProxy b, AetherTransform poseB)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = poseA, TransformB = poseB, UseRadii = true };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < Margin;
    }

    private void Deliver()
    {
        // Handlers may hide, destroy or add objects: each event is checked when its turn comes.
        for (var i = 0; i < _events.Count; i++)
        {
            var (phase, first, second) = _events[i];
            if (!first.IsSimulated || !second.IsSimulated) continue;
            Notify(first.GameObject, second, phase);
            Notify(second.GameObject, first, phase);
        }
        _events.Clear();
    }

    private static void Notify(GameObject target, Collider2D other, TriggerPhase phase)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (phase)
            {
                case TriggerPhase.Enter when component is ITriggerEnterHandler handler:
                    handler.OnTriggerEnter(other);
                    break;
                case TriggerPhase.Stay when component is ITriggerStayHandler handler:
                    handler.OnTriggerStay(other);
                    break;
                case TriggerPhase.Exit when component is ITriggerExitHandler handler:
                    handler.OnTriggerExit(other);
                    break;
            }
        }
    }

    private static long PairKey(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
