/*
 * Checks the cards shown during play: the clear card's experience gauges against hand-worked
 * rates, and the layout of the ready, pause, clear and fail cards. The static level table is
 * replaced by one with steps of 1000 for each case and restored in Dispose, so later tests in the
 * collection find the table they expect. Both kinds of test let the stage run for some seconds
 * after opening a card, and only then measure it.
 */
using Engine.UI;
using Game.Battle.Modes;
using Game.Core;
using Game.Tests.Battle.Modes;
using Game.Tests.Data;

namespace Game.Tests.Scenes;

/// <summary>The clear card's gauge shows the rate it is given on its whole track, never past its end; each card holds its elements under a title.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class PlayScreensTests : IDisposable
{
    private readonly StageFixture _stage = new StageFixture().Start();
    private readonly ExpTable _tableBefore = GameManager.ExpTable;

    /// <summary>
    /// Totals from 0 to 999 are level 0 and from 1000 level 1, so the rate is the last three digits
    /// over 1000.
    /// </summary>
    public PlayScreensTests() => GameManager.ExpTable = new ExpTable([0, 1000, 2000, 3000]);

    public void Dispose()
    {
        GameManager.ExpTable = _tableBefore;
        _stage.Dispose();
    }

    private ClearCanvas Screen => _stage.Mode.clearCanvas!;

    /// <summary>
    /// Third case: 900 + 881 = 1781, which is 781 into level 1, hence 0.781 and "78.1%". The first
    /// stays in level 0 with 100 + 422 = 522.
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
        // The older gauge keeps the rate held before the gain: 0.1, 0 and 0.9 for the three cases.
        AssertFill(Screen.prevExpSlider!, level == 0 ? startExp / 1000f : 0.9f);
    }

    [Theory]
    [InlineData("ReadyCanvas")]
    [InlineData("PauseCanvas")]
    [InlineData("ClearCanvas")]
    [InlineData("FailCanvas")]
    public void Every_element_of_an_open_card_lies_inside_it_under_its_title(string screenName)
    {
        // Gives the clear card its values in each case; the card under test is then found by name,
        // hidden or not, and switched on directly.
        Screen.Open(1234, 5, 7, 10);
        var screen = _stage.World.FindByName(screenName, includeHidden: true)!;
        screen.SetActive(true);
        _stage.Host.RunSeconds(3);

        var card = screen.FindChild("Card")!;
        var bounds = card.GetComponent<RectTransform>()!.CanvasBounds;
        var inside = new List<RectTransform>();
        card.GetComponentsInChildren(inside);
        // Compares canvas rectangles edge by edge; touching the card's border still counts as
        // inside, and a failure names the element.
        Assert.All(inside, element =>
        {
            var box = element.CanvasBounds;
            Assert.True(box.X >= bounds.X && box.XMax <= bounds.XMax && box.Y >= bounds.Y && box.YMax <= bounds.YMax,
                $"{element.GameObject.Name} at {box} leaves the card at {bounds}");
        });
        Assert.NotEqual("", card.FindChild("Title")!.GetComponent<Label>()!.Text);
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
