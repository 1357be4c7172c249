namespace Engine.Animation;

/// <summary>
/// Fires a clip's events passed by one step of a state's time, once per pass of the clip and in time order,
/// even when the step spans several events or whole loops.
/// </summary>
internal sealed class ClipEventCursor
{
    private bool _atStart;

    /// <summary>The next step begins a fresh pass: events at time 0 fire with it.</summary>
    public void Restart() => _atStart = true;

    /// <summary>
    /// Fires the events in (from, to] (also at <paramref name="from"/> on a fresh start). False when a handler
    /// changed the animator's state or hid, disabled or destroyed it; the rest of the step is then dropped.
    /// </summary>
    public bool Fire(Animator animator, AnimationClip clip, double from, double to)
    {
        // A step that does not move (time scale 0) leaves the start's events for the first step that does.
        if (to <= from) return true;
        var includeFrom = _atStart;
        _atStart = false;
        var events = clip.Events;
        if (events.Count == 0) return true;
        var length = (double)clip.Length;
        var firstPass = clip.Loop ? (long)Math.Floor(from / length) : 0;
        var lastPass = clip.Loop ? (long)Math.Floor(to / length) : 0;
        var entry = animator.Entries;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = pass * length + events[i].Time;
                if (at > to) break;
                if (!IsDue(events[i].Time == 0f && pass > 0, at, from, to, includeFrom)) continue;
                Send(animator, events[i]);
                if (animator.Entries != entry || !animator.IsActiveAndEnabled) return false;
            }
        }
        return true;
    }

    // A later pass's start is the same instant as the previous pass's end: it belongs to the new pass, which
    // begins only when playing goes on past that instant (not when a transition leaves exactly there).
    private static bool IsDue(bool startsLaterPass, double at, double from, double to, bool includeFrom) =>
        startsLaterPass ? at >= from && at < to : (at > from && at <= to) || (includeFrom && at == from);

    private static void Send(Animator animator, AnimationEvent animationEvent)
    {
        if (animationEvent.Argument is null) animator.GameObject.SendNotice(animationEvent.Handler);
        else animator.GameObject.SendNotice(animationEvent.Handler, animationEvent.Argument);
    }
}
