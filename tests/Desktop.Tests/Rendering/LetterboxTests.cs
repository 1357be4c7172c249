/*
 * Checks how Letterbox fits a 1280 by 720 canvas into windows of other shapes and converts points
 * both ways. Window y grows downward and canvas y upward, so a conversion flips y as well as
 * scaling and shifting. The area test and the corner test share one table of windows.
 */
using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class LetterboxTests
{
    private static readonly Vector2 Canvas = new(1280, 720);

    /// <summary>
    /// The smaller of the two ratios sets the scale. For 640 by 720 that is 0.5, so the canvas is
    /// 360 high and leaves 180 above and below.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Windows => new()
    {
        // window w, h → expected canvas area x, y, w, h in the window
        { 1280, 720, 0, 0, 1280, 720 },
        { 2560, 1440, 0, 0, 2560, 1440 },
        { 1280, 1024, 0, 152, 1280, 720 },
        { 1920, 720, 320, 0, 1280, 720 },
        { 640, 720, 0, 180, 640, 360 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Canvas_fits_whole_and_centred_between_bars(float windowWidth, float windowHeight, float x, float y, float width, float height)
    {
        var letterbox = new Letterbox(Canvas, new Vector2(windowWidth, windowHeight));

        Assert.Equal(new Engine.Rendering.Rect(x, y, width, height), letterbox.Area);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Corners_of_the_area_map_to_canvas_corners_with_the_origin_lower_left(float windowWidth, float windowHeight, float x, float y, float width, float height)
    {
        var letterbox = new Letterbox(Canvas, new Vector2(windowWidth, windowHeight));

        AssertNear(new Vector2(0, 720), letterbox.WindowToCanvas(new Vector2(x, y)));
        AssertNear(new Vector2(1280, 0), letterbox.WindowToCanvas(new Vector2(x + width, y + height)));
        AssertNear(new Vector2(640, 360), letterbox.WindowToCanvas(new Vector2(x + width / 2, y + height / 2)));
    }

    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(1920, 720)]
    [InlineData(333, 777)]
    public void Window_to_canvas_undoes_canvas_to_window(float windowWidth, float windowHeight)
    {
        var letterbox = new Letterbox(Canvas, new Vector2(windowWidth, windowHeight));
        // Off centre on both axes, so a flip made in only one direction would show.
        var point = new Vector2(100, 650);

        AssertNear(point, letterbox.WindowToCanvas(letterbox.CanvasToWindow(point)));
    }

    [Fact]
    public void Points_on_the_bars_fall_outside_the_canvas()
    {
        var letterbox = new Letterbox(Canvas, new Vector2(1280, 1024));

        // The area spans rows 152 to 872 at scale 1: row 10 maps to 720 + 142 = 862, row 1010 to
        // -138.
        Assert.True(letterbox.WindowToCanvas(new Vector2(640, 10)).Y > 720);
        Assert.True(letterbox.WindowToCanvas(new Vector2(640, 1010)).Y < 0);
    }

    /// <summary>
    /// Scales such as 333/1280 are inexact in floats, hence the tolerance.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
