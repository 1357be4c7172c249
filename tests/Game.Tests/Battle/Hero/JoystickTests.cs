/*
 * Tests the joystick from raw touches to the left, right and middle calls its receiver gets. The
 * constructor builds a canvas with a bar, attaches the stick and starts its input; the tests then
 * queue touches on the headless host and run a frame so the stick reads them. Recorder keeps the
 * calls in order, which lets a test check both their sequence and that none is repeated.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using Game.Battle.Hero.Joystick;

namespace Game.Tests.Battle.Hero;

public sealed class JoystickTests
{
    private sealed class Recorder : IJoystickReceiver
    {
        public List<string> Events { get; } = new();
        public void OnLeft() => Events.Add("L");
        public void OnRight() => Events.Add("R");
        public void OnMiddle() => Events.Add("M");
    }

    private readonly HeadlessHost _host = new();
    private readonly Recorder _hero = new();
    private readonly JoystickHelper _stick;

    public JoystickTests()
    {
        UiSetup.Install(_host.World, new ApproximateTextMeasurer());
        var canvas = _host.World.CreateObject("canvas").AddComponent<Canvas>();
        var bar = UiSetup.CreateElement(_host.World, "bar", canvas.Transform);
        // With anchors and pivot at zero the bar's position is its lower left corner, so it spans
        // 100 to 300 in X with its centre at 200. Touches at 250 and 350 are right of it, 150 and
        // 20 left.
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = Vector2.Zero;
        bar.AnchoredPosition = new Vector2(100, 40);
        bar.SizeDelta = new Vector2(200, 20);
        _stick = bar.GameObject.AddComponent(new JoystickHelper { receiver = _hero, joystickBar = bar });
        // A stopped stick does not react to touches, so input has to be running before a test
        // sends any.
        _stick.StartInputUpdate();
    }

    /// <summary>
    /// The upper limits are exclusive: 399 by 249 is taken, while X = 400 or Y = 250 is already
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(399f, 249f, true)]
    [InlineData(400f, 100f, false)]
    [InlineData(100f, 250f, false)]
    public void A_finger_takes_the_stick_only_inside_the_corner(float x, float y, bool takes)
    {
        _host.TouchDown(1, new Vector2(x, y));
        _host.RunFrames(1);
        Assert.Equal(takes, _stick.IsDown);
    }

    [Fact]
    public void Sliding_across_the_centre_turns_once_and_lifting_sends_one_middle()
    {
        _host.TouchDown(1, new Vector2(250, 50));
        _host.RunFrames(1);
        // Still on the right side, so no second "R" may follow; only the move to 150 changes side,
        // and the one to 20 again adds nothing.
        _host.TouchMove(1, new Vector2(350, 50));
        _host.RunFrames(1);
        _host.TouchMove(1, new Vector2(150, 50));
        _host.RunFrames(1);
        _host.TouchMove(1, new Vector2(20, 50));
        _host.RunFrames(1);
        _host.TouchUp(1);
        _host.RunFrames(1);
        Assert.Equal(["R", "L", "M"], _hero.Events);
    }

    [Fact]
    public void A_finger_from_outside_the_zone_never_takes_it()
    {
        _host.TouchDown(1, new Vector2(600, 50));
        _host.RunFrames(1);
        // The finger now is inside the zone, but where it went down decides, so the stick stays
        // free.
        _host.TouchMove(1, new Vector2(50, 50));
        _host.RunFrames(2);
        Assert.False(_stick.IsDown);
        Assert.Empty(_hero.Events);
    }

    [Fact]
    public void A_cancelled_touch_releases_the_stick()
    {
        _host.TouchDown(1, new Vector2(350, 50));
        _host.RunFrames(1);
        _host.CancelTouches();
        _host.RunFrames(1);
        Assert.False(_stick.IsDown);
        Assert.Equal(["R", "M"], _hero.Events);
    }

    [Fact]
    public void A_finger_lifted_while_stopped_releases_the_stick_on_restart()
    {
        _host.TouchDown(1, new Vector2(350, 50));
        _host.RunFrames(1);
        _stick.StopInputUpdate();
        _host.TouchUp(1);
        _host.RunFrames(3);
        // While stopped, the stick keeps its finger even though the touch ended frames ago. The
        // restart has to notice the loss and send the missing "M", or the hero would keep running.
        Assert.True(_stick.IsDown);

        _stick.StartInputUpdate();
        _host.RunFrames(1);
        Assert.False(_stick.IsDown);
        Assert.Equal(["R", "M"], _hero.Events);
    }
}
