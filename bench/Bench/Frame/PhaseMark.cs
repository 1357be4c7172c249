using Bench.Probes;
using Engine.Core;

namespace Bench.Frame;

/// <summary>A system that does nothing but mark the meter at its place in the frame (or after the physics step).</summary>
internal sealed class PhaseMark(PhaseMeter meter, FramePhase phase, string endsPart) : IFrameSystem, IFixedStepSystem
{
    public FramePhase Phase => phase;

    public void Run(World world) => meter.Mark(endsPart);

    public void Step(World world, float stepSeconds) => meter.Mark(endsPart);
}
