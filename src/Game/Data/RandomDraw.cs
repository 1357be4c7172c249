namespace Game.Data;

/// <summary>The draws of the item rolls: floats over a closed range, integers over a half-open one.</summary>
public static class RandomDraw
{
    // One of 2^24 + 1 evenly spaced steps, so both ends can come out.
    private const long ValueSteps = 1L << 24;

    /// <summary>A value in 0..1, both ends included.</summary>
    public static float Value(Random random) => random.NextInt64(0, ValueSteps + 1) / (float)ValueSteps;

    /// <summary>A value between the two bounds, both included, whichever of them is larger.</summary>
    public static float Range(Random random, float min, float max)
    {
        var t = Value(random);
        var result = min * (1f - t) + max * t;
        return min <= max ? Math.Clamp(result, min, max) : Math.Clamp(result, max, min);
    }
}
