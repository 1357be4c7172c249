/*
 * Checks a countdown label that shows a number and pops it in large, with SetText restarting the
 * shrink that the host's frames then carry on.
 */
using Engine.Hosting;
using Engine.UI;
using Game.Battle.Modes;

namespace Game.Tests.Battle.Modes;

public sealed class CountDownTextTests
{
    private readonly HeadlessHost _host = new();
    private readonly CountDownText _text;

    public CountDownTextTests()
    {
        var label = _host.World.CreateObject("CountDown");
        label.AddComponent<Label>();
        _text = label.AddComponent<CountDownText>();
    }

    /// <summary>
    /// The figures fit a scale that closes 30% of its distance to 0.9 each frame: 3 - 0.3 × 2.1 =
    /// 2.37. After 8 frames it is 1.0211, still above one; the ninth gives 0.9847 and the shrinking
    /// stops, so frame 30 reads the same.
    /// </summary>
    [Theory]
    [InlineData(0, 3f)]
    [InlineData(1, 2.37f)]
    [InlineData(8, 1.0211f)]
    [InlineData(9, 0.9847f)]
    [InlineData(30, 0.9847f)]
    public void A_new_number_starts_at_three_and_shrinks_by_three_tenths_a_frame_until_below_one(int frames, float scale)
    {
        _text.SetText(7);

        _host.RunFrames(frames);

        Assert.Equal(scale, _text.Transform.LocalScale.X, 0.0005f);
        Assert.Equal(scale, _text.Transform.LocalScale.Y, 0.0005f);
    }

    [Theory]
    [InlineData(7, "7")]
    [InlineData(0, "0")]
    [InlineData(-2, "-2")]
    public void The_label_shows_the_number_in_decimal(int n, string shown)
    {
        // Another number is shown first, so a label that kept its old text would fail.
        _text.SetText(30);
        _text.SetText(n);

        Assert.Equal(shown, _text.Text);
    }

    [Fact]
    public void The_next_number_starts_large_again_after_a_shrink()
    {
        _text.SetText(7);
        _host.RunFrames(12);

        _text.SetText(6);

        Assert.Equal(3f, _text.Transform.LocalScale.X);
        _host.RunFrames(1);
        Assert.Equal(2.37f, _text.Transform.LocalScale.X, 0.0005f);
    }
}
