namespace Engine.Timing;

/// <summary>Turns scaled frame time into a whole number of fixed physics steps.</summary>
internal sealed class FixedStepClock
{
    private double _accumulated;

    // Tolerates float rounding so that 0.02 s of frame time gives exactly one step.
    private const double Tolerance = 1e-7;

    public int StepsFor(float scaledDeltaSeconds)
    {
        if (scaledDeltaSeconds <= 0f) return 0;
        _accumulated += scaledDeltaSeconds;
        var steps = 0;
        while (_accumulated + Tolerance >= FrameTime.FixedStepSeconds && steps < FrameTime.MaxStepsPerFrame)
        {
            _accumulated -= FrameTime.FixedStepSeconds;
            steps++;
        }
        if (steps == FrameTime.MaxStepsPerFrame) _accumulated = 0;
        if (_accumulated < 0) _accumulated = 0;
        return steps;
    }
}
