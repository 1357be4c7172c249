/*
 * Opens the stage's clear card with chosen experience and measures what it draws, in numbers and
 * in canvas rectangles. The constructor swaps the static level table for one with even steps of
 * 1000, so rates can be worked out by hand, and Dispose puts the old one back. xUnit builds a new
 * instance, and so a new stage, for each case, and classes in one collection do not run in
 * parallel, which keeps the static table from being shared mid-test.
 */
using Engine.UI;
using Game.Battle.Modes;
using Game.Core;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Scenes;

/// <summary>The clear card's gauge shows the rate it is given, on its whole track and never past its end; the card holds every element.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class ClearCardTests : IDisposable
{
    private readonly StageFixture _stage = new StageFixture().Start();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the table that was in
    /// place before the swap.
    /// </summary>
    private readonly ExpTable _tableBefore = GameManager.ExpTable;

    public ClearCardTests() => GameManager.ExpTable = new ExpTable([0, 1000, 2000, 3000]);

    public void Dispose()
    {
        GameManager.ExpTable = _tableBefore;
        _stage.Dispose();
    }

    private ClearCanvas Screen => _stage.Mode.clearCanvas!;

    /// <summary>
    /// Worked from the table: 900 + 881 = 1781 passes the 1000 step, so level 1 with 781 of the
    /// next 1000, or 78.1%.
    /// </summary>
    [Theory]
    [InlineData(100, 422, 0, 0.522f, "52.2%")]
    [InlineData(0, 696, 0, 0.696f, "69.6%")]
    [InlineData(900, 881, 1, 0.781f, "78.1%")]
    public void The_gauge_fills_its_rate_of_the_track(int startExp, int gain, int level, float rate, string rateText)
    {
        _stage.Client.Player.Exp = startExp;
        Screen.Open(0, 0, 0, gain);
        _stage.Host.RunSeconds(5);

        Assert.Equal(rateText, Screen.textExpRate!.Text);
        Assert.Equal("Lv." + level, Screen.textLevel!.Text);
        AssertFill(Screen.expSlider!, rate);
        // The earlier gauge stays at the starting rate even after a level is gained: 900 of 1000
        // is 0.9.
        AssertFill(Screen.prevExpSlider!, level == 0 ? startExp / 1000f : 0.9f);
    }

    [Fact]
    public void Every_element_of_an_open_card_lies_inside_it()
    {
        Screen.Open(1234, 5, 7, 10);
        _stage.Host.RunSeconds(3);

        var card = Screen.Transform.Find("Card")!.GameObject.GetComponent<RectTransform>()!.CanvasBounds;
        var inside = new List<RectTransform>();
        Screen.Transform.Find("Card")!.GameObject.GetComponentsInChildren(inside);
        // Assert.All passes on an empty list, so this must come first.
        Assert.NotEmpty(inside);
        Assert.All(inside, element =>
        {
            var bounds = element.CanvasBounds;
            Assert.True(bounds.X >= card.X && bounds.XMax <= card.XMax && bounds.Y >= card.Y && bounds.YMax <= card.YMax,
                $"{element.GameObject.Name} at {bounds} leaves the card at {card}");
        });
    }

    // The bar covers the whole track and is drawn up to the rate, so its drawn end is the rate of the track.
    private static void AssertFill(Slider gauge, float rate)
    {
        var fill = gauge.GetComponent<UiImage>()!;
        var track = gauge.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.CanvasBounds;
        Assert.Equal(track, gauge.GetComponent<RectTransform>()!.CanvasBounds);
        Assert.Equal(rate, fill.FillAmount, 3);
        Assert.InRange(track.X + track.Width * fill.FillAmount, track.X, track.XMax);
    }
}
