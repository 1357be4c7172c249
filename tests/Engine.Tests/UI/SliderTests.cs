/*
 * Checks how a Slider turns pointer positions into values and when it raises its change event.
 * Track builds a slider ranging from 10 to 20 and returns it with its fixture and a list of the
 * values its listeners heard. The tests then touch the track or assign values directly, and
 * compare both the value and that list.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class SliderTests
{
    // A 200-unit track from x = 100, so each 20 units of travel is a tenth of the range.
    private const float TrackLeft = 100f;
    /// <summary>
    /// Half way up the track, which spans y 100 to 120.
    /// </summary>
    private const float TrackY = 110f;

    private static (UiFixture Ui, Slider Slider, List<float> Heard) Track(bool wholeNumbers = false)
    {
        var ui = new UiFixture();
        var rect = ui.Box("volume", ui.CreateCanvas("options"), TrackLeft, 100, 200, 20);
        ui.Add<UiImage>(rect);
        var slider = ui.Add<Slider>(rect);
        slider.MinValue = 10;
        slider.MaxValue = 20;
        slider.WholeNumbers = wholeNumbers;
        var heard = new List<float>();
        // Subscribing after the range is set keeps any change made by the setup out of the list.
        slider.OnValueChanged.AddListener(heard.Add);
        ui.Host.RunFrames(1);
        return (ui, slider, heard);
    }

    [Theory]
    [InlineData(200f, 200f, false, 15f)]
    [InlineData(200f, 250f, false, 17.5f)]
    [InlineData(200f, 900f, false, 20f)]
    [InlineData(200f, 0f, false, 10f)]
    [InlineData(120f, 166f, true, 13f)]
    public void Pressing_and_dragging_sets_the_value_from_the_pointer_within_the_range(float pressX, float releaseX, bool wholeNumbers, float expected)
    {
        var (ui, slider, heard) = Track(wholeNumbers);

        ui.Swipe(new Vector2(pressX, TrackY), new Vector2(releaseX, TrackY), frames: 4);

        // The value is 10 + (x - 100) / 200 * 10, held within 10 to 20. Releasing at 166 gives
        // 13.3, which whole numbers turn into 13; releasing at 900 gives 20.
        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, heard[^1], 3);
    }

    [Fact]
    public void The_change_event_is_raised_once_per_change_and_not_for_a_value_it_already_has()
    {
        var (ui, slider, heard) = Track();

        ui.Host.TouchDown(0, new Vector2(200, TrackY));
        ui.Host.RunFrames(3);
        foreach (var x in new[] { 700f, 900f, 1100f })
        {
            ui.Host.TouchMove(0, new Vector2(x, TrackY));
            ui.Host.RunFrames(1);
        }
        ui.Host.TouchUp(0);
        ui.Host.RunFrames(1);
        slider.Value = 20;
        slider.Value = 35;
        slider.NormalizedValue = 4;

        // The press gives 15 and the move to 700 gives 20. The later moves and assignments all
        // clamp to 20, which is already the value.
        Assert.Equal(new[] { 15f, 20f }, heard);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var (ui, slider, heard) = Track();
        slider.Value = 12;
        // Setting 12 was itself a change, so its entry is dropped before the swipe.
        heard.Clear();
        slider.Interactable = false;

        ui.Swipe(new Vector2(200, TrackY), new Vector2(280, TrackY), frames: 3);

        Assert.Equal(12f, slider.Value);
        Assert.Empty(heard);
    }
}
