namespace Engine.Mathematics;

/// <summary>Scalar helpers for gameplay code; all work in single precision like the rest of the frame.</summary>
public static class MathUtility
{
    /// <summary>Two values closer than this (scaled by their size) count as equal.</summary>
    private const float RelativeTolerance = 1e-6f;

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Interpolates from <paramref name="from"/> to <paramref name="to"/>; <paramref name="t"/> is clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where <paramref name="value"/> lies between the two ends, clamped to 0..1; 0 when the ends are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Moves towards the target by at most <paramref name="maxDelta"/>, landing on it exactly.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta) return target;
        return current + MathF.Sign(target - current) * maxDelta;
    }

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
