/*
 * Checks dragging, gliding, clamping, revealing and hit testing of a ScrollView. The constructor
 * builds a 200 by 200 viewport holding content 600 high with one clickable row at its top, and
 * runs a frame. Content hangs from the viewport's top edge, so its AnchoredPosition.Y is the
 * distance scrolled, from 0 at the top to 600 - 200 = 400 at the bottom.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so scroll position and clicks
    /// do not carry over.
    /// </summary>
    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = new();
    private readonly ScrollView _scroll;
    private readonly RectTransform _content;

    public ScrollViewTests()
    {
        var canvas = _ui.CreateCanvas("mail");
        var viewport = _ui.Box("viewport", canvas, 100, 100, 200, 200);
        _ui.Add<UiImage>(viewport);
        _ui.Add<RectMask>(viewport);
        _scroll = _ui.Add<ScrollView>(viewport);
        _content = UiSetup.CreateElement(_ui.World, "content", viewport.Transform);
        _content.AnchorMin = _content.AnchorMax = _content.Pivot = new Vector2(0, 1);
        _content.SizeDelta = new Vector2(200, 600);
        _scroll.Content = _content;
        var row = PointerRoutingTests.AddButton(_ui, _content, "row", _clicks);
        // AddButton anchors to the lower left; this moves the row to the content's top left, where
        // it covers canvas x 100 to 200 and y 200 to 300.
        row.AnchorMin = row.AnchorMax = row.Pivot = new Vector2(0, 1);
        row.AnchoredPosition = Vector2.Zero;
        _ui.Host.RunFrames(1);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_scrolls_and_cancels_the_rows_click()
    {
        _ui.Swipe(new Vector2(150, 250), new Vector2(150, 300), frames: 5);

        Assert.Empty(_clicks);
        // The content follows the finger from where the drag began, past the threshold.
        Assert.True(_content.AnchoredPosition.Y >= 40);
    }

    [Fact]
    public void A_still_tap_on_a_row_clicks_it()
    {
        _ui.Tap(new Vector2(150, 250));
        Assert.Equal(new[] { "row" }, _clicks);
    }

    [Fact]
    public void Content_glides_on_after_release_slows_down_and_stops()
    {
        // The finger moves 20 units a frame and 80 in all, far from the limit of 400, so there is
        // room left to glide.
        _ui.Swipe(new Vector2(150, 110), new Vector2(150, 190), frames: 4);
        var released = _content.AnchoredPosition.Y;
        _ui.Host.RunFrames(1);
        var afterOne = _content.AnchoredPosition.Y;
        _ui.Host.RunFrames(600);

        Assert.True(afterOne > released);
        // Velocity must reach exactly zero, not just a small value, or the position could still
        // creep in the frames below.
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        var rested = _content.AnchoredPosition.Y;
        _ui.Host.RunFrames(5);
        Assert.Equal(rested, _content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(110, 1000, 400f, 0f)]
    [InlineData(290, -1000, 0f, 1f)]
    public void Content_is_clamped_to_the_viewport_during_and_after_a_drag(float fromY, float toY, float expectedY, float expectedNormalized)
    {
        _ui.Swipe(new Vector2(150, fromY), new Vector2(150, toY), frames: 6);
        _ui.Host.RunFrames(120);

        // An upward drag of 890 stops at 400, where the normalized position is 0; a downward drag
        // from the top stays at 0, where it is 1.
        Assert.Equal(expectedY, _content.AnchoredPosition.Y, 3);
        Assert.Equal(expectedNormalized, _scroll.NormalizedPosition.Y, 3);
    }

    [Theory]
    // canvas rectangle (x, y, width, height), content height before, content height after (viewport 100..300 high)
    [InlineData(100f, -60f, 200f, 60f, 0f, 160f)]
    [InlineData(100f, 640f, 200f, 60f, 400f, 0f)]
    [InlineData(100f, 150f, 200f, 60f, 0f, 0f)]
    [InlineData(100f, -400f, 200f, 300f, 0f, 400f)]
    [InlineData(100f, -900f, 200f, 60f, 0f, 400f)]
    public void Reveal_moves_the_content_the_least_that_shows_the_rectangle(float x, float y, float width, float height, float before, float after)
    {
        _content.AnchoredPosition = new Vector2(0, before);
        _ui.Host.RunFrames(1);

        // A rectangle from -60 to 0 must rise 160 for its lower edge to reach 100. One at -900
        // would need 1000, but the content stops at 400.
        _scroll.Reveal(new Engine.Rendering.Rect(x, y, width, height));

        Assert.Equal(after, _content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, _content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Rows_scrolled_outside_the_viewport_are_not_hit()
    {
        // A normalized 0.75 scrolls by 0.25 * 400 = 100, which puts the row at y 300 to 400. The
        // tap at 350 is on the row but above the viewport's edge at 300.
        _scroll.NormalizedPosition = new Vector2(0, 0.75f);
        _ui.Host.RunFrames(1);

        _ui.Tap(new Vector2(150, 350));

        Assert.Empty(_clicks);
    }
}
