using System.Collections;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// A running iterator owned by a component. It may yield null (next frame), a <see cref="Wait"/>,
/// another <see cref="Routine"/>, or an <see cref="IEnumerator"/> (run as a child routine and waited for).
/// It stops for good when it ends, throws, is stopped, or its owner is hidden or destroyed.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator? _body;
    private Wait? _wait;
    // Held directly rather than wrapped in a wait, so yielding a routine makes no wait object.
    private Routine? _awaited;
    private double _waitedSeconds;
    private long _issuedFrame;

    internal Routine(IRoutineOwner owner, IEnumerator? body)
    {
        Owner = owner;
        _body = body;
        IsRunning = body is not null;
    }

    public IRoutineOwner Owner { get; }
    public bool IsRunning { get; private set; }

    /// <summary>Stops the routine; it never resumes. Safe to call more than once.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Runs to the first wait; returns false when the routine finished at once.</summary>
    internal bool Begin(FrameTime time) => Advance(time);

    /// <summary>Called once a frame. Resumes the body when its wait is over.</summary>
    internal void Tick(FrameTime time)
    {
        if (!IsRunning || time.FrameCount <= _issuedFrame) return;
        if (_awaited is { IsRunning: true }) return;
        if (_wait is not null && !_wait.IsOver(time, ref _waitedSeconds)) return;
        Advance(time);
    }

    private bool Advance(FrameTime time)
    {
        if (!IsRunning || _body is null) return false;
        bool more;
        try
        {
            more = _body.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Error($"Routine of {Owner.RoutineOwnerName} failed: {exception}");
            more = false;
        }
        if (!more || !IsRunning)
        {
            IsRunning = false;
            return false;
        }
        var yielded = _body.Current;
        _awaited = yielded switch
        {
            Routine other => other,
            IEnumerator child => Owner.StartRoutine(child),
            _ => null,
        };
        _wait = _awaited is null ? yielded as Wait ?? Wait.NextFrame : null;
        _waitedSeconds = 0;
        _issuedFrame = time.FrameCount;
        return true;
    }
}
