using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Bench.Frame;

/// <summary>Keeps routines waiting the usual ways: on the next frame, on a shared seconds wait and on another routine.</summary>
internal sealed class Waiter : Component
{
    private static readonly Wait Tick = Wait.Seconds(0.05f);

    public int Ticks { get; private set; }

    protected override void OnStart()
    {
        var ticking = StartRoutine(Ticking());
        StartRoutine(Awaiting(ticking));
        StartRoutine(EveryFrame());
    }

    private IEnumerator Ticking()
    {
        while (true)
        {
            yield return Tick;
            Ticks++;
        }
    }

    private static IEnumerator Awaiting(Routine other)
    {
        yield return other;
    }

    private IEnumerator EveryFrame()
    {
        while (true)
        {
            Ticks++;
            yield return null;
        }
    }
}
