using System.Collections;
using Bench.Probes;
using Engine.Core;

namespace Bench.Frame;

/// <summary>
/// Marks the meter from each per-step and per-frame hook and from a routine resumed every frame. Made first in the
/// world, it marks where each part begins; made last, where it ends.
/// </summary>
internal sealed class HookMark(PhaseMeter meter, bool isLast) : Component
{
    protected override void OnStart() => StartRoutine(MarkEachFrame());

    protected override void OnFixedUpdate() => meter.Mark(isLast ? "fixed updates" : "commit");

    protected override void OnUpdate() => meter.Mark(isLast ? "updates" : "commit");

    protected override void OnLateUpdate() => meter.Mark(isLast ? "late updates" : "routines");

    private IEnumerator MarkEachFrame()
    {
        while (true)
        {
            meter.Mark("routines");
            yield return null;
        }
    }
}
