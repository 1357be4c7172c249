using System.Collections;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>Resumes every running routine of a world once a frame, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();

    public int RunningCount
    {
        get
        {
            var running = 0;
            foreach (var routine in _routines) running += routine.IsRunning ? 1 : 0;
            return running;
        }
    }

    public Routine Start(IRoutineOwner owner, IEnumerator body, FrameTime time, Routine? waiter)
    {
        var routine = new Routine(owner, body, waiter);
        if (routine.Begin(time)) _routines.Add(routine);
        return routine;
    }

    public void Tick(FrameTime time)
    {
        // Routines started while ticking are appended and, issued this frame, wait for the next.
        for (var i = 0; i < _routines.Count; i++) _routines[i].Tick(time);
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    public void StopOwnedBy(IRoutineOwner owner)
    {
        foreach (var routine in _routines)
        {
            if (ReferenceEquals(routine.Owner, owner)) routine.Stop();
        }
    }

    public void StopAll()
    {
        foreach (var routine in _routines) routine.Stop();
        _routines.Clear();
    }
}
