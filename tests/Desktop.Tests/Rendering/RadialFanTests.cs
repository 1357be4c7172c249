/*
 * Checks the outline that RadialFan.Build writes into the caller's buffer: the centre, the middle
 * of the top edge, then the corners passed clockwise and the point where the fill ends.
 */
using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class RadialFanTests
{
    private static readonly Vector2 Size = new(100, 60);

    /// <summary>
    /// A fill of 0 gives no points, and 1.5 gives the same outline as 1.
    /// </summary>
    public static TheoryData<float, Vector2[]> Fills => new()
    {
        { 0f, [] },
        { 0.25f, [new(50, 30), new(50, 0), new(100, 0), new(100, 30)] },
        { 0.5f, [new(50, 30), new(50, 0), new(100, 0), new(100, 60), new(50, 60)] },
        { 1f, [new(50, 30), new(50, 0), new(100, 0), new(100, 60), new(0, 60), new(0, 0), new(50, 0)] },
        { 1.5f, [new(50, 30), new(50, 0), new(100, 0), new(100, 60), new(0, 60), new(0, 0), new(50, 0)] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Outline_runs_clockwise_from_the_top_along_the_edge(float fill, Vector2[] expected)
    {
        // Room for the longest outline: centre, start, four corners and end.
        var points = new Vector2[7];
        var count = RadialFan.Build(Size, fill, points);

        Assert.Equal(expected.Length, count);
        for (var i = 0; i < count; i++) Assert.True(Vector2.Distance(expected[i], points[i]) < 0.01f, $"point {i}: {points[i]}");
    }

    [Fact]
    public void An_eighth_stops_on_the_top_edge_before_the_corner()
    {
        // In a square, 45 degrees points exactly at the corner, which must appear once, as the end
        // point.
        var points = new Vector2[7];
        var count = RadialFan.Build(new Vector2(100, 100), 0.125f, points);

        Assert.Equal(3, count);
        Assert.True(Vector2.Distance(new Vector2(100, 0), points[2]) < 0.01f);
    }
}
