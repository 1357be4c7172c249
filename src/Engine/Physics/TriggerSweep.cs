using nkast.Aether.Physics2D.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>
/// The trigger pass's broad phase: every collider in the world with its bounds worked out once a step, kept sorted
/// along x from step to step (nearly in order already, so an insertion sort is cheap), and swept once for the pairs
/// with a trigger whose bounds come within the overlap margin. Allocates nothing once its arrays have grown.
/// </summary>
internal sealed class TriggerSweep
{
    // Beyond this many arrivals in a step, one full sort beats inserting each.
    private const int InsertedAtMost = 32;

    private static readonly Comparison<SweepEntry> ByLeftEdge = (a, b) => a.Bounds.LowerBound.X.CompareTo(b.Bounds.LowerBound.X);

    private readonly List<(Collider2D Collider, int Id)> _arrivals = new();
    private readonly List<int> _openTriggers = new();
    private readonly List<int> _openSolids = new();
    private SweepEntry[] _entries = new SweepEntry[64];
    private int _count;
    private bool _idle;

    /// <summary>A collider that just joined, under the id it joined with.</summary>
    public void Add(Collider2D collider)
    {
        if (!_idle) _arrivals.Add((collider, collider.Id));
    }

    /// <summary>Lets go of everything while no pass runs; the next pass starts again from the world's colliders.</summary>
    public void Idle()
    {
        if (_idle) return;
        _idle = true;
        Array.Clear(_entries, 0, _count);
        _count = 0;
        _arrivals.Clear();
    }

    public ref readonly SweepEntry this[int index] => ref _entries[index];

    /// <summary>Catches up with the world, then adds every pair (indexes into this sweep) that may touch.</summary>
    public void FindPairs(IReadOnlyList<Collider2D> world, List<(int, int)> pairs)
    {
        if (_idle)
        {
            _idle = false;
            for (var i = 0; i < world.Count; i++) Add(world[i]);
        }
        var arrived = _arrivals.Count;
        Refresh();
        if (arrived > InsertedAtMost) _entries.AsSpan(0, _count).Sort(ByLeftEdge);
        else InsertionSort();
        Sweep(pairs);
    }

    /// <summary>Drops colliders that left, takes in arrivals, and reads every pose and bounds afresh.</summary>
    private void Refresh()
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            // Read where it stands, moved down only past colliders that left: an entry is a hundred bytes.
            ref var entry = ref _entries[i];
            if (!IsCurrent(entry.Collider, entry.Id)) continue;
            Read(ref entry);
            if (kept != i) _entries[kept] = entry;
            kept++;
        }
        Array.Clear(_entries, kept, _count - kept);
        _count = kept;
        foreach (var (collider, id) in _arrivals)
        {
            if (!IsCurrent(collider, id)) continue;
            if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
            var entry = new SweepEntry { Collider = collider, Id = id };
            Read(ref entry);
            _entries[_count++] = entry;
        }
        _arrivals.Clear();
    }

    private static bool IsCurrent(Collider2D collider, int id) => collider.IsInWorld && collider.Id == id;

    private static void Read(ref SweepEntry entry)
    {
        var collider = entry.Collider;
        entry.IsLive = collider.IsSimulated;
        if (!entry.IsLive) return;
        entry.IsTrigger = collider.IsTrigger;
        entry.IsStatic = collider.IsStatic;
        entry.TriggerRank = collider.TriggerRank;
        entry.Owner = collider.GameObject;
        entry.Layer = entry.Owner.Layer;
        var fixture = collider.Fixture!;
        // The fixture's own stored bounds can lag behind a moved body; compute them from the pose.
        fixture.Body.GetTransform(out AetherTransform pose);
        fixture.Shape.ComputeAABB(out entry.Bounds, ref pose, 0);
        entry.Pose = pose;
        entry.Outline = TriggerOutline.Of(fixture.Shape, pose);
    }

    private void InsertionSort()
    {
        for (var i = 1; i < _count; i++)
        {
            var left = _entries[i].Bounds.LowerBound.X;
            // Most stay where they are: no copy for those.
            if (_entries[i - 1].Bounds.LowerBound.X <= left) continue;
            var entry = _entries[i];
            var j = i - 1;
            while (j >= 0 && _entries[j].Bounds.LowerBound.X > left)
            {
                _entries[j + 1] = _entries[j];
                j--;
            }
            _entries[j + 1] = entry;
        }
    }

    /// <summary>
    /// Walks the entries by left edge, keeping the triggers and the solids whose right edge is still within reach:
    /// a newcomer meets every open trigger, and a trigger also every open solid. Solids are closed only when a
    /// trigger walks them, so the solids' list costs nothing while no trigger is near.
    /// </summary>
    private void Sweep(List<(int, int)> pairs)
    {
        _openTriggers.Clear();
        _openSolids.Clear();
        for (var i = 0; i < _count; i++)
        {
            ref readonly var entry = ref _entries[i];
            if (!entry.IsLive) continue;
            var reach = entry.Bounds.LowerBound.X - TriggerOverlap.Margin;
            Meet(_openTriggers, i, reach, pairs);
            if (entry.IsTrigger) Meet(_openSolids, i, reach, pairs);
            (entry.IsTrigger ? _openTriggers : _openSolids).Add(i);
        }
    }

    // Closes the open entries whose right edge is out of reach and pairs the rest that meet the newcomer upright.
    private void Meet(List<int> open, int newcomer, float reach, List<(int, int)> pairs)
    {
        ref readonly var bounds = ref _entries[newcomer].Bounds;
        var kept = 0;
        for (var k = 0; k < open.Count; k++)
        {
            var index = open[k];
            ref readonly var other = ref _entries[index].Bounds;
            if (other.UpperBound.X < reach) continue;
            open[kept++] = index;
            if (TriggerOverlap.NearlyOverlapUpright(bounds, other)) pairs.Add((index, newcomer));
        }
        open.RemoveRange(kept, open.Count - kept);
    }
}
