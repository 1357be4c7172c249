using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// Finds, after each step, every overlap of a trigger with another collider (at least one side on a rigid body, layers
/// allowed), compares it with the last step's and delivers enter, stay and exit to both objects. A collider that leaves
/// the world is forgotten silently, so it gets no exit and a fresh enter when it comes back.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly LayerCollisionMatrix _layers;
    private readonly TriggerSweep _sweep = new();
    private readonly List<(int, int)> _candidates = new();
    // Touching pairs found in a step, with their places in the delivery order beside them.
    private readonly List<(Collider2D Trigger, Collider2D Other)> _found = new();
    private readonly List<long> _foundOrder = new();
    private readonly List<TriggerEvent> _events = new();
    private readonly List<long> _forgotten = new();
    private Dictionary<long, TriggerEvent> _previous = new();
    private Dictionary<long, TriggerEvent> _current = new();
    private readonly IReadOnlyList<Collider2D> _colliders;
    private int _nextRank;
    private int _triggers;

    /// <param name="colliders">Every collider in the world, for the sweep to start from after idle steps.</param>
    public TriggerTracker(LayerCollisionMatrix layers, IReadOnlyList<Collider2D> colliders)
    {
        _layers = layers;
        _colliders = colliders;
    }

    /// <summary>A collider that joined the world (after it got its id); a trigger goes after every earlier one.</summary>
    public void Add(Collider2D collider)
    {
        _sweep.Add(collider);
        if (!collider.IsTrigger) return;
        collider.TriggerRank = _nextRank++;
        _triggers++;
    }

    /// <summary>A collider about to leave the world.</summary>
    public void Remove(Collider2D collider)
    {
        if (collider.IsTrigger) _triggers--;
    }

    /// <summary>A collider in the world became a trigger (it goes after every earlier one) or stopped being one.</summary>
    public void TriggerChanged(Collider2D collider)
    {
        if (!collider.IsTrigger)
        {
            _triggers--;
            return;
        }
        collider.TriggerRank = _nextRank++;
        _triggers++;
    }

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

    /// <summary>
    /// Contacts come trigger by trigger in the order they joined (a pair of two triggers belongs to the earlier), each
    /// trigger's in the order the others joined, then the exits in the order those pairs were found.
    /// </summary>
    private void Detect()
    {
        // With no trigger and no contact left to end, nothing can be heard: a world of solids pays nothing.
        if (_triggers == 0 && _previous.Count == 0)
        {
            _sweep.Idle();
            return;
        }
        _sweep.FindPairs(_colliders, _candidates);
        foreach (var (a, b) in _candidates)
        {
            ref readonly var first = ref _sweep[a];
            ref readonly var second = ref _sweep[b];
            var firstOwns = first.IsTrigger && (!second.IsTrigger || first.TriggerRank < second.TriggerRank);
            if (firstOwns ? Touches(first, second) : Touches(second, first))
            {
                var (trigger, other) = firstOwns ? (first.Collider, second.Collider) : (second.Collider, first.Collider);
                _found.Add((trigger, other));
                _foundOrder.Add(((long)trigger.TriggerRank << 32) | (uint)other.Id);
            }
        }
        _candidates.Clear();
        CollectionsMarshal.AsSpan(_foundOrder).Sort(CollectionsMarshal.AsSpan(_found));
        foreach (var (trigger, other) in _found)
        {
            var key = PairKey(trigger, other);
            var phase = _previous.ContainsKey(key) ? TriggerPhase.Stay : TriggerPhase.Enter;
            var contact = new TriggerEvent(phase, trigger, other);
            _current.Add(key, contact);
            _events.Add(contact);
        }
        _found.Clear();
        _foundOrder.Clear();
        foreach (var (key, pair) in _previous)
        {
            if (!_current.ContainsKey(key)) _events.Add(pair with { Phase = TriggerPhase.Exit });
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    private bool Touches(in SweepEntry trigger, in SweepEntry other) =>
        !ReferenceEquals(trigger.Owner, other.Owner)
        && !(trigger.IsStatic && other.IsStatic)
        && _layers.Collides(trigger.Layer, other.Layer)
        && TriggerOverlap.Touches(trigger, other);

    private void Deliver()
    {
        // Handlers may hide, destroy or add objects: each event is checked when its turn comes.
        for (var i = 0; i < _events.Count; i++)
        {
            var (phase, first, second) = _events[i];
            if (!first.IsSimulated || !second.IsSimulated) continue;
            Notify(first, second, phase);
            Notify(second, first, phase);
        }
        _events.Clear();
    }

    private static void Notify(Collider2D receiver, Collider2D other, TriggerPhase phase)
    {
        var target = receiver.GameObject;
        if (!receiver.Handlers.Handle(target, phase)) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            switch (phase)
            {
                case TriggerPhase.Enter when component is ITriggerEnterHandler handler && component.IsActiveAndEnabled:
                    handler.OnTriggerEnter(other);
                    break;
                case TriggerPhase.Stay when component is ITriggerStayHandler handler && component.IsActiveAndEnabled:
                    handler.OnTriggerStay(other);
                    break;
                case TriggerPhase.Exit when component is ITriggerExitHandler handler && component.IsActiveAndEnabled:
                    handler.OnTriggerExit(other);
                    break;
            }
        }
    }

    private static long PairKey(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
