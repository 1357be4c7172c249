using System.Collections;
using Engine.Core;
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
    private double _waitedSeconds;
    private long _issuedFrame;

    internal Routine(Component? owner, IEnumerator? body)
    {
        Owner = owner;
        _body = body;
        IsRunning = body is not null;
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; }

    /// <summary>Stops the routine; it never resumes. Safe to call more than once.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Runs to the first wait; returns false when the routine finished at once.</summary>
    internal bool Begin(FrameTime time) => Advance(time);

    /// <summary>Called once a frame. Resumes the body when its wait is over.</summary>
    internal void Tick(FrameTime time)
    {
        if (!IsRunning || time.FrameCount <= _issuedFrame) return;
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
            Log.Error($"Routine of {Owner?.GetType().Name ?? "world"} failed: {exception}");
            more = false;
        }
        if (!more || !IsRunning)
        {
            IsRunning = false;
            return false;
        }
        _wait = ToWait(_body.Current);
        _waitedSeconds = 0;
        _issuedFrame = time.FrameCount;
        return true;
    }

    private Wait ToWait(object? yielded) => yielded switch
    {
        null => Wait.NextFrame,
        Wait wait => wait,
        Routine other => Wait.For(other),
        IEnumerator child when Owner is not null => Wait.For(Owner.StartRoutine(child)),
        _ => Wait.NextFrame,
    };
}
