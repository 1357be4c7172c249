namespace Engine.Mathematics;

/// <summary>Critically damped smoothing towards a moving target.</summary>
public static class Damping
{
    private const float MinimumSmoothSeconds = 0.0001f;

    /// <summary>
    /// One smoothing step of <paramref name="deltaSeconds"/>. <paramref name="velocity"/> carries the motion between
    /// calls; <paramref name="smoothSeconds"/> is roughly the time to reach the target. The result never passes the
    /// target: a step that would cross it lands on it. A step of no time returns the current value unchanged.
    /// </summary>
    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothSeconds, float deltaSeconds,
        float maxSpeed = float.PositiveInfinity)
    {
        if (deltaSeconds <= 0f) return current;
        if (current == target)
        {
            velocity = 0f;
            return target;
        }

        smoothSeconds = MathF.Max(MinimumSmoothSeconds, smoothSeconds);
        var omega = 2f / smoothSeconds;
        var x = omega * deltaSeconds;
        // Polynomial fit of exp(-x), good to a fraction of a percent over the range smoothing uses.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        var maxChange = maxSpeed * smoothSeconds;
        var change = MathUtility.Clamp(current - target, -maxChange, maxChange);
        var clampedTarget = current - change;

        var temp = (velocity + omega * change) * deltaSeconds;
        velocity = (velocity - omega * temp) * decay;
        var output = clampedTarget + (change + temp) * decay;

        var crossed = current < target ? output > target : output < target;
        if (crossed)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }
}
