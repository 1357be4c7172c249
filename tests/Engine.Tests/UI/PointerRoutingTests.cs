/*
 * Checks which element a touch reaches when several overlap, and which one hears about its end.
 * Buttons append their names to a shared list when clicked, and NoticeRecorder components append
 * down and up notices to a journal, so the order of entries shows the order of delivery. The tests
 * run a frame after building or rearranging the scene and before touching it.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerRoutingTests
{
    [Theory]
    [InlineData(5, 0)]
    [InlineData(0, 5)]
    public void The_canvas_with_the_higher_sort_order_takes_the_click_whatever_the_creation_order(int firstOrder, int secondOrder)
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var first = ui.CreateCanvas("first", firstOrder);
        var second = ui.CreateCanvas("second", secondOrder);
        AddButton(ui, first, "first", clicks);
        AddButton(ui, second, "second", clicks);
        // The two data rows swap the orders, so the top canvas is created first in one and second
        // in the other.
        var top = firstOrder > secondOrder ? first : second;
        ui.Host.RunFrames(1);

        ui.Tap(new Vector2(150, 150));
        top.Enabled = false;
        ui.Host.RunFrames(1);
        ui.Tap(new Vector2(150, 150));

        var topName = top.GameObject.Name;
        // The second tap lands on the same point with the top canvas disabled, so it falls through
        // to the other button.
        Assert.Equal(new[] { topName, topName == "first" ? "second" : "first" }, clicks);
    }

    [Fact]
    public void Within_a_canvas_the_later_sibling_is_on_top_until_another_is_brought_to_front()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var canvas = ui.CreateCanvas("page");
        var under = AddButton(ui, canvas, "under", clicks);
        AddButton(ui, canvas, "over", clicks);
        ui.Host.RunFrames(1);

        ui.Tap(new Vector2(150, 150));
        // Both buttons cover the same square, so only sibling order decides who gets the click.
        under.BringToFront();
        ui.Host.RunFrames(1);
        ui.Tap(new Vector2(150, 150));

        Assert.Equal(new[] { "over", "under" }, clicks);
    }

    [Fact]
    public void Two_fingers_hold_two_buttons_and_each_lift_releases_only_its_own_in_either_order()
    {
        // Each pass builds a fresh world, so the journal holds the notices of one lifting order
        // only.
        foreach (var liftFirst in new[] { 1, 2 })
        {
            var ui = new UiFixture();
            var canvas = ui.CreateCanvas("battle");
            var journal = new List<string>();
            foreach (var (name, x) in new[] { ("left", 0f), ("right", 300f) })
            {
                var rect = ui.Box(name, canvas, x, 0, 100, 100);
                ui.Add<UiImage>(rect);
                ui.Add<TouchNotices>(rect);
                // The recorder is passed as an instance because its constructor takes arguments,
                // which the fixture's Add cannot supply.
                rect.GameObject.AddComponent(new NoticeRecorder(name, journal));
            }
            ui.Host.RunFrames(1);

            ui.Host.TouchDown(1, new Vector2(50, 50));
            ui.Host.TouchDown(2, new Vector2(350, 50));
            ui.Host.RunFrames(1);
            // The finger leaves both buttons before it lifts, so the up notice must go to the
            // button it pressed and not to whatever lies under it.
            ui.Host.TouchMove(liftFirst, new Vector2(700, 500));
            ui.Host.RunFrames(1);
            ui.Host.TouchUp(liftFirst);
            ui.Host.RunFrames(1);
            // Read before the second lift, while the newest entry still belongs to the first.
            var firstUp = journal[^1];
            // 3 - liftFirst is the other finger: 1 gives 2, and 2 gives 1.
            ui.Host.TouchUp(3 - liftFirst);
            ui.Host.RunFrames(1);

            Assert.Equal(new[] { "left down", "right down" }, journal.Take(2));
            Assert.Equal(liftFirst == 1 ? "left up" : "right up", firstUp);
            Assert.Equal(4, journal.Count);
        }
    }

    [Fact]
    public void A_press_that_began_elsewhere_sends_nothing_to_the_button_it_lifts_on()
    {
        var ui = new UiFixture();
        var canvas = ui.CreateCanvas("battle");
        var clicks = new List<string>();
        var rect = AddButton(ui, canvas, "skill", clicks);
        var journal = new List<string>();
        ui.Add<TouchNotices>(rect);
        rect.GameObject.AddComponent(new NoticeRecorder("skill", journal));
        ui.Host.RunFrames(1);

        // The swipe starts on empty canvas and lifts at (150, 150), inside the button.
        ui.Swipe(new Vector2(900, 500), new Vector2(150, 150), frames: 3);

        Assert.Empty(clicks);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_clicks_nor_passes_the_click_beneath()
    {
        var ui = new UiFixture();
        var canvas = ui.CreateCanvas("page");
        var clicks = new List<string>();
        AddButton(ui, canvas, "below", clicks);
        var above = AddButton(ui, canvas, "above", clicks);
        above.GameObject.GetComponent<Button>()!.Interactable = false;
        ui.Host.RunFrames(1);

        ui.Tap(new Vector2(150, 150));

        // An empty list rules out both a click on the upper button and one passed down to the
        // lower.
        Assert.Empty(clicks);
    }

    /// <summary>
    /// Every button covers 100 to 200 on both axes of its parent, so those sharing a full-size
    /// parent overlap and a tap at (150, 150) hits them. Other UI test classes use this too.
    /// </summary>
    internal static RectTransform AddButton(UiFixture ui, Engine.Core.Component parent, string name, List<string> clicks)
    {
        var rect = ui.Box(name, parent, 100, 100, 100, 100);
        ui.Add<UiImage>(rect);
        ui.Add<Button>(rect).OnClick.AddListener(() => clicks.Add(name));
        return rect;
    }

    private sealed class NoticeRecorder(string name, List<string> journal) : Engine.Core.Component
    {
        /// <summary>
        /// These methods are private and implement no interface, so they are reached by name;
        /// renaming one would lose its journal entries.
        /// </summary>
        private void OnTouchDown() => journal.Add($"{name} down");

        private void OnTouchUp() => journal.Add($"{name} up");
    }
}
