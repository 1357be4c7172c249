/*
 * Checks which component receives OnPointerHold, and in how many frames, while a finger stays
 * down. The tests drive touches through the headless host one frame at a time and read the count
 * kept by a HoldCounter on each target. The exact totals depend on the number of frames run
 * between touch calls, so changing a RunFrames argument changes the expected number.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerHoldTests
{
    public enum Ending { Release, Cancel }

    [Theory]
    [InlineData(true, Ending.Release)]
    [InlineData(true, Ending.Cancel)]
    [InlineData(false, Ending.Release)]
    [InlineData(false, Ending.Cancel)]
    public void A_hold_reaches_the_pressed_target_every_frame_after_the_first_and_stops_when_the_finger_ends(bool alsoTakesDown, Ending ending)
    {
        var ui = new UiFixture();
        var canvas = ui.CreateCanvas("battle");
        var pressed = Target(ui, canvas, "pressed", 0, alsoTakesDown);
        var beside = Target(ui, canvas, "beside", 300, alsoTakesDown);
        ui.Host.RunFrames(1);

        ui.Host.TouchDown(0, new Vector2(50, 50));
        ui.Host.RunFrames(4);
        // Sliding onto the other target keeps the hold where the finger went down.
        ui.Host.TouchMove(0, new Vector2(350, 50));
        ui.Host.RunFrames(1);
        if (ending == Ending.Release) ui.Host.TouchUp(0);
        else ui.Host.CancelTouches();
        ui.Host.RunFrames(3);

        // Of the four frames after the touch, the first only presses and the next three hold. The
        // frame with the move adds the fourth, and the three after the finger ends add none.
        Assert.Equal(4, pressed.Holds);
        Assert.Equal(0, beside.Holds);
    }

    [Fact]
    public void A_hold_stops_once_a_drag_on_a_parent_takes_the_press_over()
    {
        var ui = new UiFixture();
        var canvas = ui.CreateCanvas("list");
        var area = ui.Box("area", canvas, 0, 0, 600, 400);
        area.GameObject.AddComponent<DragSink>();
        var item = Target(ui, area, "item", 0, alsoTakesDown: true);
        ui.Host.RunFrames(1);

        ui.Host.TouchDown(0, new Vector2(50, 50));
        ui.Host.RunFrames(3);
        // The move is well past the threshold, and the handler for the drag sits on the item's
        // parent, not on the item.
        ui.Host.TouchMove(0, new Vector2(50, 50 + PointerRouter.DragThresholdPixels * 3));
        ui.Host.RunFrames(3);
        ui.Host.TouchUp(0);
        ui.Host.RunFrames(1);

        // Both holds come from the second and third frames of the press; the frames from the drag
        // onwards add nothing.
        Assert.Equal(2, item.Holds);
    }

    private static HoldCounter Target(UiFixture ui, Component parent, string name, float x, bool alsoTakesDown)
    {
        var rect = ui.Box(name, parent, x, 0, 100, 100);
        ui.Add<UiImage>(rect);
        // Both variants count holds, but only PressAndHold also handles the press, so a hold must
        // find its target with or without a down handler.
        return alsoTakesDown ? rect.GameObject.AddComponent<PressAndHold>() : rect.GameObject.AddComponent<HoldCounter>();
    }

    private class HoldCounter : Component, IPointerHoldHandler
    {
        public int Holds { get; private set; }

        public void OnPointerHold(PointerEvent pointer) => Holds++;
    }

    private sealed class PressAndHold : HoldCounter, IPointerDownHandler
    {
        public void OnPointerDown(PointerEvent pointer) { }
    }

    private sealed class DragSink : Component, IDragHandler
    {
        public void OnDrag(PointerEvent pointer) { }
    }
}
