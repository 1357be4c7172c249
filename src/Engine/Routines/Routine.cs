using System.Collections;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// A running iterator owned by a component. It may yield null (next frame), a <see cref="Wait"/>,
/// another <see cref="Routine"/>, or an <see cref="IEnumerator"/> (run as a child routine and waited for).
/// It stops for good when it ends, throws, is stopped, or its owner is hidden or destroyed.
/// A routine that throws, or yields anything else, fails: its <see cref="Fault"/> passes to the routine waiting on
/// it, which fails in turn, unless that one waited through <see cref="Wait.Ended"/>. The failure is logged once,
/// by the last routine it reaches.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator? _body;
    private Wait? _wait;
    // Held directly rather than wrapped in a wait, so yielding a routine makes no wait object.
    private Routine? _awaited;
    // The routine that waits on this one; its failure is that routine's to report.
    private Routine? _waiter;
    private bool _faultReported;
    private double _waitedSeconds;
    private long _issuedFrame;

    internal Routine(IRoutineOwner owner, IEnumerator? body, Routine? waiter = null)
    {
        Owner = owner;
        _body = body;
        _waiter = waiter;
        IsRunning = body is not null;
    }

    public IRoutineOwner Owner { get; }
    public bool IsRunning { get; private set; }

    /// <summary>Why the routine failed; null while it runs, when it ended or when it was stopped.</summary>
    public Exception? Fault { get; private set; }

    /// <summary>Stops the routine; it never resumes. Safe to call more than once.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Runs to the first wait; returns false when the routine finished at once.</summary>
    internal bool Begin(FrameTime time) => Advance(time);

    /// <summary>Called once a frame. Resumes the body when its wait is over.</summary>
    internal void Tick(FrameTime time)
    {
        if (!IsRunning || time.FrameCount <= _issuedFrame) return;
        if (_awaited is { IsRunning: true }) return;
        if (_awaited?.Fault is { } fault)
        {
            Fail(fault, _awaited._faultReported);
            return;
        }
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
            // Whatever the body throws ends it; the waiter or the log hears of it, the frame goes on.
            Fail(exception, reported: false);
            return false;
        }
        if (!more || !IsRunning)
        {
            IsRunning = false;
            return false;
        }
        _wait = null;
        _awaited = null;
        _waitedSeconds = 0;
        _issuedFrame = time.FrameCount;
        switch (_body.Current)
        {
            case null:
                _wait = Wait.NextFrame;
                break;
            case Wait wait:
                _wait = wait;
                wait.WatchedBy(this);
                break;
            case Routine other:
                _awaited = other;
                other._waiter = this;
                break;
            case IEnumerator child:
                _awaited = Owner.StartChildRoutine(child, waiter: this);
                break;
            case var other:
                Fail(new InvalidOperationException(
                    $"yielded a {other.GetType().Name}; a routine yields null, a wait, a routine or an iterator"), reported: false);
                return false;
        }
        return IsRunning;
    }

    internal void WaitedOnBy(Routine waiter) => _waiter = waiter;

    /// <param name="reported">The failure was logged already, by a routine nobody waited on when it failed.</param>
    private void Fail(Exception exception, bool reported)
    {
        IsRunning = false;
        Fault = exception;
        _faultReported = reported;
        if (reported || _waiter is { IsRunning: true }) return;
        Log.Error($"Routine of {Owner.RoutineOwnerName} failed: {exception}");
        _faultReported = true;
    }
}
