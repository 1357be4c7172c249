using System.Runtime.InteropServices;
using Engine.Mathematics;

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
    // Touching pairs found in this step and held from the last, each beside its place in the delivery order; both
    // sorted by that place, so one walk tells new, staying and ended contacts apart.
    private List<(Collider2D Trigger, Collider2D Other)> _found = new();
    private List<long> _foundOrder = new();
    private List<(Collider2D Trigger, Collider2D Other)> _held = new();
    private List<long> _heldOrder = new();
    // The held pairs' places under the current ranks, with where each stands in the held list; used after a collider
    // became a trigger or stopped being one.
    private readonly List<long> _reorderedKeys = new();
    private readonly List<int> _reorderedPlaces = new();
    private readonly List<int> _exits = new();
    private readonly RadixSorter<(Collider2D Trigger, Collider2D Other)> _sorter = new();
    private readonly List<TriggerEvent> _events = new();
    private readonly IReadOnlyList<Collider2D> _colliders;
    private int _nextRank;
    private int _triggers;
    private bool _reordered;

    /// <param name="colliders">Every collider in the world, for the sweep to start from after idle steps.</param>
    public TriggerTracker(LayerCollisionMatrix layers, IReadOnlyList<Collider2D> colliders)
    {
        _layers = layers;
        _colliders = colliders;
    }

    /// <summary>False while no collider in the world is a trigger.</summary>
    public bool AnyTrigger => _triggers > 0;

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
        _reordered = true;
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
        var kept = 0;
        for (var i = 0; i < _held.Count; i++)
        {
            var pair = _held[i];
            if (ReferenceEquals(pair.Trigger, collider) || ReferenceEquals(pair.Other, collider)) continue;
            _held[kept] = pair;
            _heldOrder[kept++] = _heldOrder[i];
        }
        _held.RemoveRange(kept, _held.Count - kept);
        _heldOrder.RemoveRange(kept, _heldOrder.Count - kept);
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
        if (_triggers == 0 && _held.Count == 0)
        {
            _sweep.Idle();
            return;
        }
        _sweep.FindPairs(_colliders, _candidates);
        foreach (var (a, b) in _candidates)
        {
            ref readonly var first = ref _sweep[a];
            ref readonly var second = ref _sweep[b];
            var firstOwns = Owns(first.IsTrigger, first.TriggerRank, second.IsTrigger, second.TriggerRank);
            if (firstOwns ? Touches(first, second) : Touches(second, first))
            {
                var (trigger, other) = firstOwns ? (first.Collider, second.Collider) : (second.Collider, first.Collider);
                _found.Add((trigger, other));
                _foundOrder.Add(Order(trigger, other));
            }
        }
        _candidates.Clear();
        _sorter.Sort(_foundOrder, _found);
        if (_reordered) Reorder();
        Compare();
        (_held, _found) = (_found, _held);
        (_heldOrder, _foundOrder) = (_foundOrder, _heldOrder);
        _found.Clear();
        _foundOrder.Clear();
    }

    /// <summary>
    /// Walks this step's pairs beside the held ones, both by place: a pair in both stays, one only found enters, one
    /// only held exits (after all others, in the order it was found).
    /// </summary>
    private void Compare()
    {
        var reordered = _reordered;
        _reordered = false;
        var held = reordered ? _reorderedKeys : _heldOrder;
        var j = 0;
        for (var i = 0; i < _found.Count; i++)
        {
            var order = _foundOrder[i];
            for (; j < held.Count && held[j] < order; j++) _exits.Add(reordered ? _reorderedPlaces[j] : j);
            var stays = j < held.Count && held[j] == order;
            if (stays) j++;
            var (trigger, other) = _found[i];
            _events.Add(new TriggerEvent(stays ? TriggerPhase.Stay : TriggerPhase.Enter, trigger, other));
        }
        for (; j < held.Count; j++) _exits.Add(reordered ? _reorderedPlaces[j] : j);
        if (reordered) _exits.Sort();
        foreach (var exit in _exits)
        {
            var (trigger, other) = _held[exit];
            _events.Add(new TriggerEvent(TriggerPhase.Exit, trigger, other));
        }
        _exits.Clear();
    }

    /// <summary>After a collider became a trigger or stopped being one, a held pair may have another owner or place.</summary>
    private void Reorder()
    {
        _reorderedKeys.Clear();
        _reorderedPlaces.Clear();
        for (var i = 0; i < _held.Count; i++)
        {
            var (trigger, other) = _held[i];
            // With neither a trigger now the pair cannot be found again: a place after every pair's, so it ends.
            var key = Owns(trigger.IsTrigger, trigger.TriggerRank, other.IsTrigger, other.TriggerRank) ? Order(trigger, other)
                : Owns(other.IsTrigger, other.TriggerRank, trigger.IsTrigger, trigger.TriggerRank) ? Order(other, trigger)
                : long.MaxValue;
            _reorderedKeys.Add(key);
            _reorderedPlaces.Add(i);
        }
        CollectionsMarshal.AsSpan(_reorderedKeys).Sort(CollectionsMarshal.AsSpan(_reorderedPlaces));
    }

    // A pair belongs to its trigger; a pair of two triggers to the earlier.
    private static bool Owns(bool isTrigger, int rank, bool otherIsTrigger, int otherRank) =>
        isTrigger && (!otherIsTrigger || rank < otherRank);

    private static long Order(Collider2D trigger, Collider2D other) => ((long)trigger.TriggerRank << 32) | (uint)other.Id;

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
}
