/*
 * Checks the smoothing function over many steps, for a step of zero time and with a speed limit.
 * The caller owns the velocity and passes it by reference, so each step continues from the one
 * before.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class DampingTests
{
    /// <summary>
    /// Makes 60 cases from 5 smoothing times, 4 step lengths and 3 starting velocities, including
    /// no smoothing at all and steps far longer than the smoothing time.
    /// </summary>
    public static TheoryData<float, float, float> Steps()
    {
        var data = new TheoryData<float, float, float>();
        foreach (var smoothSeconds in new[] { 0f, 0.01f, 0.1f, 0.5f, 3f })
        foreach (var deltaSeconds in new[] { 1f / 60f, 0.1f, 1f, 5f })
        foreach (var startVelocity in new[] { 0f, 40f, -40f })
            data.Add(smoothSeconds, deltaSeconds, startVelocity);
        return data;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void Smoothing_never_passes_the_target_and_settles_on_it(float smoothSeconds, float deltaSeconds, float startVelocity)
    {
        // One pair rises and one falls, so the starting velocity of 40 or -40 points towards the
        // target in one and away from it in the other.
        foreach (var (start, target) in new[] { (0f, 10f), (10f, -3f) })
        {
            var current = start;
            var velocity = startVelocity;
            for (var step = 0; step < 2000; step++)
            {
                current = Damping.SmoothDamp(current, target, ref velocity, smoothSeconds, deltaSeconds);
                Assert.False(float.IsNaN(current) || float.IsNaN(velocity));
                if (start < target) Assert.True(current <= target, $"{current} passed {target} at step {step}");
                else Assert.True(current >= target, $"{current} passed {target} at step {step}");
            }
            // Even the slowest case has time to settle: 2000 steps of 1/60 second are about 33
            // seconds, eleven times the 3 second smoothing time.
            Assert.Equal(target, current, 0.001f);
        }
    }

    [Fact]
    public void A_step_of_no_time_changes_nothing()
    {
        var velocity = 2f;

        Assert.Equal(1f, Damping.SmoothDamp(1f, 5f, ref velocity, 0.3f, 0f));
        Assert.Equal(2f, velocity);
    }

    [Fact]
    public void Max_speed_limits_each_step()
    {
        var velocity = 0f;

        var moved = Damping.SmoothDamp(0f, 100f, ref velocity, 0.1f, 0.1f, maxSpeed: 10f);

        // At most 10 units per second for 0.1 seconds allows a move of 1.
        Assert.InRange(moved, 0f, 1f);
    }
}
