/*
 * Checks the scalar helpers at their edges: fractions outside 0 to 1, reversed or equal ends, and
 * steps longer than the way left.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class MathUtilityTests
{
    [Theory]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 2f, 10f)]
    public void Lerp_clamps_its_fraction(float from, float to, float t, float expected) =>
        Assert.Equal(expected, MathUtility.Lerp(from, to, t));

    /// <summary>
    /// Reversed ends work too: from 6 to 2, the value 3 gives (3 - 6) / (2 - 6) = 0.75. Equal ends
    /// give 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f, 3f, 0.25f)]
    [InlineData(6f, 2f, 3f, 0.75f)]
    [InlineData(2f, 2f, 3f, 0f)]
    [InlineData(2f, 6f, 9f, 1f)]
    public void Inverse_lerp_finds_the_fraction(float from, float to, float value, float expected) =>
        Assert.Equal(expected, MathUtility.InverseLerp(from, to, value));

    [Theory]
    [InlineData(0f, 1f, 0.3f, 0.3f)]
    [InlineData(0.9f, 1f, 0.3f, 1f)]
    [InlineData(5f, -5f, 2f, 3f)]
    [InlineData(1f, 1f, 2f, 1f)]
    public void Move_towards_lands_exactly_on_the_target(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, MathUtility.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// The tolerance grows with the values: near 100000 neighbouring floats are about 0.008 apart,
    /// so a gap of 0.01 counts as rounding there, while 0.001 next to 1 does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f + 1e-8f, true)]
    [InlineData(100000f, 100000.01f, true)]
    [InlineData(0f, 1e-3f, false)]
    [InlineData(1f, 1.001f, false)]
    public void Approximately_allows_only_rounding_differences(float a, float b, bool expected) =>
        Assert.Equal(expected, MathUtility.Approximately(a, b));
}
