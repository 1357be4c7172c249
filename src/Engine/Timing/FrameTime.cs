namespace Engine.Timing;

/// <summary>
/// The clock of one world. All values are seconds. Scaled values follow <see cref="TimeScale"/>;
/// unscaled ones follow the host's frame time.
/// </summary>
public sealed class FrameTime
{
    /// <summary>Physics and per-step hooks run on this much scaled time.</summary>
    public const float FixedStepSeconds = 0.02f;

    /// <summary>A long frame runs at most this many physics steps; the rest of its time is dropped.</summary>
    public const int MaxStepsPerFrame = 8;

    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double RealTimeSinceStartup { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>0 pauses scaled time, scaled waits and physics. Negative values are taken as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    internal void Advance(float unscaledDeltaSeconds)
    {
        UnscaledDeltaTime = unscaledDeltaSeconds;
        DeltaTime = unscaledDeltaSeconds * _timeScale;
        Time += DeltaTime;
        RealTimeSinceStartup += unscaledDeltaSeconds;
        FrameCount++;
    }
}
