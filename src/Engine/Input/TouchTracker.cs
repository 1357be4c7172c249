namespace Engine.Input;

/// <summary>
/// Turns the contacts the host sees each frame into touches with phases. A contact that is gone is reported once
/// as ended at its last position; a cancelled frame reports every known contact as cancelled and forgets it, so
/// contacts still listed begin afresh on the next frame.
/// </summary>
public sealed class TouchTracker
{
    private readonly List<Touch> _touches = new();
    private readonly List<Touch> _held = new();
    private readonly List<Touch> _nextHeld = new();

    /// <summary>This frame's touches: continuing and new contacts in the host's order, then those that ended.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public void Update(IReadOnlyList<RawPointer> pointers, bool cancelled)
    {
        _touches.Clear();
        if (cancelled)
        {
            foreach (var held in _held) _touches.Add(held with { DeltaPosition = default, Phase = TouchPhase.Cancelled });
            _held.Clear();
            return;
        }
        _nextHeld.Clear();
        // Indexed: a foreach over the interface would box an enumerator every frame.
        for (var i = 0; i < pointers.Count; i++)
        {
            var pointer = pointers[i];
            if (IndexOf(_nextHeld, pointer.Id) >= 0) continue;
            var before = IndexOf(_held, pointer.Id);
            var touch = before < 0
                ? new Touch(pointer.Id, pointer.Position, default, TouchPhase.Began)
                : Continue(_held[before], pointer);
            _nextHeld.Add(touch);
            _touches.Add(touch);
        }
        foreach (var held in _held)
        {
            if (IndexOf(_nextHeld, held.FingerId) < 0) _touches.Add(held with { DeltaPosition = default, Phase = TouchPhase.Ended });
        }
        _held.Clear();
        _held.AddRange(_nextHeld);
    }

    private static Touch Continue(Touch previous, RawPointer pointer)
    {
        var delta = pointer.Position - previous.Position;
        var phase = delta == default ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(pointer.Id, pointer.Position, delta, phase);
    }

    private static int IndexOf(List<Touch> touches, int fingerId)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId) return i;
        }
        return -1;
    }
}
