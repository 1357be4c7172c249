/*
 * Drives a swipe row of cards through drags, wheel turns, direct jumps and a card removal, and
 * checks where it aims and which card becomes current. A test builds its own SwipeRowStage, whose
 * constructor has already initialised the row with no current card, sent it to card 0 and run two
 * frames. Input changes the row's Target, the later frames slide the row toward it, and the
 * current card follows the sliding position. Target can therefore be checked at once, while the
 * position and the current card need frames to run.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.Data;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class SwipeRowTests
{
    /// <summary>Cards, margin, the card current before, pixels dragged to the left (right when negative), the card aimed at.</summary>
    public static TheoryData<int, int, int, float, int> Drags => new()
    {
        { 8, 0, 0, 94, 0 },
        { 8, 0, 0, 95, 1 },
        { 8, 0, 0, 190, 2 },
        { 8, 0, 0, 500, 5 },
        { 8, 0, 3, -95, 2 },
        { 8, 0, 3, -94, 3 },
        { 8, 0, 0, -300, 0 },
        { 8, 0, 0, 5000, 7 },
        { 8, 2, 0, 5000, 5 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_aims_at_whole_cards_and_after_the_release_the_row_snaps_there(int cards, int margin, int from, float pixels, int aimed)
    {
        // One card is aimed at for every 95 pixels, half the card spacing, and a part of a card is
        // dropped: 94 gives 0, 95 gives 1, and 500 / 95 = 5.26 gives 5. The aim is held between
        // card 0 and the last card less the margin, so 8 cards with margin 2 stop at 7 - 2 = 5.
        using var stage = new SwipeRowStage(cards, margin);
        stage.Row.Go(from);
        // The row has to stand still at the starting card first, or the drag would begin from a
        // position partway along the slide.
        Assert.True(stage.Settle());

        stage.Drag(pixels);
        // Checked while the finger is still down: the aim follows the drag itself and does not
        // wait for the release.
        Assert.Equal(-SwipeRowStage.Space * aimed, stage.Row.Target);
        stage.Release();
        Assert.True(stage.Settle());

        Assert.Equal(aimed, stage.Row.currentIndex);
        Assert.InRange(stage.X, -SwipeRowStage.Space * aimed - 0.5f, -SwipeRowStage.Space * aimed + 0.5f);
        // Exactly one card may carry the selected mark, the one aimed at.
        Assert.Equal(Enumerable.Range(0, cards).Select(i => i == aimed), stage.Row.swiperList.Select(c => c.mIsSelect));
    }

    /// <summary>A slide of a quarter of the remaining way per frame, and the frames in which each card became current.</summary>
    public static TheoryData<int, int, (int Frame, int Card)[]> Slides => new()
    {
        { 4, 3, [(2, 1), (4, 2), (8, 3)] },
        // Near the start the row passes more than one card in a frame; the cards passed within it are skipped.
        { 10, 9, [(2, 2), (3, 4), (4, 5), (5, 6), (6, 7), (8, 8), (12, 9)] },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void A_go_several_cards_away_makes_each_card_passed_current_frame_by_frame_with_a_beep(int cards, int to, (int Frame, int Card)[] expected)
    {
        using var stage = new SwipeRowStage(cards);
        // The stage's own first Go has already selected card 0 and may have beeped, so the list is
        // cleared and the beeps are counted from here.
        stage.Row.Selected.Clear();
        var beepsBefore = stage.Beeps;

        stage.Row.Go(to);
        var seen = new List<(int, int)>();
        for (var frame = 1; frame <= 20; frame++)
        {
            // The expected frames fit a current card that is the nearest one to where the row
            // stood before the frame's step. Going to card 3, the row stands at 0.75 after one
            // frame, so card 1 comes in frame 2; it stands at 2.47 after six and 2.60 after seven,
            // so card 3 comes in frame 8.
            var before = stage.Row.currentIndex;
            stage.Host.RunFrames(1);
            if (stage.Row.currentIndex != before) seen.Add((frame, stage.Row.currentIndex));
        }

        Assert.Equal(expected, seen);
        Assert.Equal(expected.Select(e => e.Card), stage.Row.Selected);
        Assert.Equal(expected.Length, stage.Beeps - beepsBefore);
    }

    [Fact]
    public void The_first_go_lifts_the_current_card_from_none_to_the_first()
    {
        using var stage = new SwipeRowStage(3);

        Assert.Equal(0, stage.Row.currentIndex);
        // Select is called once for the stage's first Go, although two frames have run since:
        // staying on a card does not select it again.
        Assert.Equal([0], stage.Row.Selected);
        Assert.True(stage.Row.swiperList[0].mIsSelect);
    }

    [Fact]
    public void The_row_stops_within_half_a_unit_of_its_target_without_reaching_it()
    {
        using var stage = new SwipeRowStage(4);
        stage.Row.Go(1);

        Assert.True(stage.Settle());
        Assert.False(stage.Row.IsMove);
        // The slide covers a share of the remaining way per frame, so it ends by a tolerance. Code
        // that waits for the row must use IsMove and not compare its position with Target.
        Assert.NotEqual(-SwipeRowStage.Space, stage.X);
        Assert.InRange(stage.X, -SwipeRowStage.Space - 0.5f, -SwipeRowStage.Space + 0.5f);
    }

    [Fact]
    public void An_empty_row_never_selects_a_card()
    {
        using var stage = new SwipeRowStage(0);
        stage.Drag(400);
        stage.Release();
        stage.Host.RunFrames(30);

        // The -1 comes from the stage's Init and stays, since there is no card that Go(0) or the
        // drag could make current.
        Assert.Equal(-1, stage.Row.currentIndex);
        Assert.Empty(stage.Row.Selected);
    }

    [Fact]
    public void While_its_canvas_is_off_the_row_neither_moves_nor_follows_the_pointer()
    {
        using var stage = new SwipeRowStage(6);
        // The canvas goes off after the stage has settled at card 0, so a position and an index of
        // 0 mean that neither Go(3) nor the drag moved the row.
        stage.Canvas.Enabled = false;

        stage.Row.Go(3);
        stage.Host.RunFrames(20);
        stage.Drag(400);

        Assert.Equal(0f, stage.X);
        Assert.Equal(0, stage.Row.currentIndex);
    }

    [Fact]
    public void A_row_made_while_the_window_had_no_width_drags_without_dividing_by_zero()
    {
        using var stage = new SwipeRowStage(5, space: 0f);

        stage.Drag(300);
        stage.Release();
        stage.Host.RunFrames(5);

        // With a spacing of 0 no position can be turned into a card number, so the index keeps the
        // -1 given by Init.
        Assert.Equal(-1, stage.Row.currentIndex);
    }

    [Fact]
    public void Each_wheel_notch_toward_the_user_aims_one_card_further_held_to_the_draggable_cards()
    {
        using var stage = new SwipeRowStage(5, margin: 2);
        // The mouse is put over the row before the wheel turns.
        stage.Host.Input.MousePosition = SwipeRowStage.Middle;

        stage.Host.TurnWheel(-1);
        stage.Host.RunFrames(1);
        Assert.Equal(-SwipeRowStage.Space, stage.Row.Target);
        stage.Host.TurnWheel(-1);
        stage.Host.RunFrames(1);
        stage.Host.TurnWheel(-1);
        stage.Host.RunFrames(1);
        // Five cards with margin 2 leave card 4 - 2 = 2 as the furthest aim, so the third notch
        // changes nothing.
        Assert.Equal(-SwipeRowStage.Space * 2, stage.Row.Target);
        stage.Host.TurnWheel(3);
        stage.Host.RunFrames(1);
        // A turn of 3 within one frame moves back by a single card, from 2 to 1, and not to the
        // start.
        Assert.Equal(-SwipeRowStage.Space, stage.Row.Target);
    }

    [Fact]
    public void A_press_on_a_button_over_the_row_does_not_drag_it()
    {
        using var stage = new SwipeRowStage(6);
        var overlay = UiSetup.CreateElement(stage.World, "Overlay");
        // The higher sort order puts the button's canvas in front of the row, and the button
        // covers the whole 1280 by 720 screen. Without it, 400 pixels would aim at card 4.
        overlay.GameObject.AddComponent<Canvas>().SortOrder = 5;
        var button = UiSetup.CreateElement(stage.World, "Button", overlay.Transform);
        button.AnchorMin = button.AnchorMax = Vector2.Zero;
        button.Pivot = Vector2.Zero;
        button.SizeDelta = new Vector2(1280, 720);
        button.GameObject.AddComponent<UiImage>();
        button.GameObject.AddComponent<Button>();
        stage.Host.RunFrames(1);

        stage.Drag(400);

        Assert.Equal(0f, stage.Row.Target);
    }

    [Fact]
    public void Taking_a_card_out_numbers_the_later_cards_again_and_aims_at_its_place()
    {
        using var stage = new SwipeRowStage(5);
        var removed = stage.Row.swiperList[1];

        stage.Row.RemoveAt(1);

        Assert.DoesNotContain(removed, stage.Row.swiperList);
        Assert.Equal([0, 1, 2, 3], stage.Row.swiperList.Select(c => c.index));
        // Place 1 now belongs to the card that was number 2, and the row aims there without a
        // frame having run.
        Assert.Equal(-SwipeRowStage.Space, stage.Row.Target);
    }
}
