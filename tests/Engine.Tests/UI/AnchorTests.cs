/*
 * Checks how anchors, pivots and offsets become rectangles, and how canvas units become screen
 * pixels. The first test lays elements out in a UiFixture for one frame and reads both their
 * canvas bounds and a draw command; the others use a bare RectTransform and a window of size zero.
 * Canvas y grows upwards, while drawn pixel y grows downwards.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class AnchorTests
{
    [Theory]
    [InlineData(1280, 720, 1280, 720, 1170, 10, 1170, 660)]
    [InlineData(1920, 1080, 1280, 720, 1755, 15, 1170, 660)]
    [InlineData(720, 1280, 1280, 2275.5557f, 658.125f, 5.625f, 1170, 2215.5557f)]
    public void Corner_and_stretched_rectangles_follow_the_scaled_canvas(
        float screenWidth, float screenHeight, float canvasWidth, float canvasHeight,
        float cornerPixelX, float cornerPixelY, float cornerCanvasX, float cornerCanvasY)
    {
        var ui = new UiFixture(new Vector2(screenWidth, screenHeight));
        var canvas = ui.CreateCanvas("hud");
        var corner = UiSetup.CreateElement(ui.World, "corner", canvas.Transform);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new Vector2(-10, -10);
        corner.SizeDelta = new Vector2(100, 50);
        corner.GameObject.AddComponent<UiImage>();
        var stretched = UiSetup.CreateElement(ui.World, "panel", canvas.Transform);
        stretched.StretchToParent();
        stretched.OffsetMin = new Vector2(10, 20);
        stretched.OffsetMax = new Vector2(-30, -40);

        ui.Host.RunFrames(1);

        // The scale here is screen width over 1280: a 720 by 1280 screen gives 0.5625, so the
        // canvas is 1280 / 0.5625 = 2275.56 high.
        Assert.Equal(canvasWidth, ui.Screen.CanvasSize.X, 2);
        Assert.Equal(canvasHeight, ui.Screen.CanvasSize.Y, 2);
        Assert.Equal(Round(new Rect(cornerCanvasX, cornerCanvasY, 100, 50)), Round(corner.CanvasBounds));
        // Offsets move the edges inwards, so the width loses 10 + 30 and the height 20 + 40.
        Assert.Equal(Round(new Rect(10, 20, canvasWidth - 40, canvasHeight - 60)), Round(stretched.CanvasBounds));
        var drawList = new DrawList { CanvasSize = ui.Screen.Size };
        DrawListContributors.Of(ui.World).ContributeTo(drawList);
        // Only the corner has an image, so the first command is its own. Its top lies 10 units
        // below the canvas top, which is pixel 15 at scale 1.5.
        var topLeft = Vector2.Transform(Vector2.Zero, drawList.Commands[0].Transform);
        Assert.Equal(cornerPixelX, topLeft.X, 2);
        Assert.Equal(cornerPixelY, topLeft.Y, 2);
    }

    [Fact]
    public void Offsets_and_anchored_position_describe_the_same_rectangle()
    {
        var rect = new RectTransform { Pivot = new Vector2(0.25f, 0.75f) };
        rect.OffsetMin = new Vector2(-20, -10);
        rect.OffsetMax = new Vector2(60, 30);

        Assert.Equal(new Vector2(80, 40), rect.SizeDelta);
        // Position is OffsetMin plus size times pivot: -20 + 80 * 0.25 = 0 and -10 + 40 * 0.75 =
        // 20.
        Assert.Equal(new Vector2(0, 20), rect.AnchoredPosition);
        Assert.Equal(new Rect(30, 40, 80, 40), rect.RectInParent(new Vector2(100, 100)));
    }

    [Fact]
    public void A_zero_sized_window_still_scales_to_finite_sizes()
    {
        var ui = new UiFixture(Vector2.Zero);
        Assert.True(float.IsFinite(ui.Screen.ScaleFactor) && ui.Screen.ScaleFactor > 0);
        Assert.True(float.IsFinite(ui.Screen.CanvasSize.X) && float.IsFinite(ui.Screen.CanvasSize.Y));
    }

    /// <summary>
    /// Assert.Equal takes no tolerance for a Rect, so float error from scaling is rounded away
    /// first.
    /// </summary>
    private static Rect Round(Rect r) =>
        new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
