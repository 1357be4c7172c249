/*
 * Checks what the slots and the information panel show for a box: its look, time left, price and
 * description, and how these change as time runs out. Open builds the lobby with the slots and
 * deadlines wanted and must come first, since Slot and Info search its world. Slots and panel each
 * keep a countdown routine that refreshes their texts, and several tests watch whether it runs,
 * stops or was never started. The boxes are static data, so a change made through DataObtainBox
 * shows up in the views after some frames.
 */
using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Lobby.UI;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Lobby.Boxes;

/// <summary>The home page's box slots and the information panel in the real lobby, headless, on the content's box table.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class BoxSlotViewTests : IDisposable
{
    // Kind 3 opens in an hour, kind 1 in half an hour, kind 0 in ten minutes.
    private GrowthLobby _lobby = null!;

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// Takes one line per slot with box kind and challenge level, "-1,-1" for an empty one, and the
    /// seconds left by slot number. The frames give the slots time to show their first look.
    /// </summary>
    private void Open(string slots, params (int Slot, int SecondsLeft)[] deadlines)
    {
        _lobby = BoxTables.Lobby(slots, deadlines);
        _lobby.Host.RunFrames(3);
    }

    private ObtainBox Slot(int order) => _lobby.World.FindByName("BoxSlot" + order)!.GetComponent<ObtainBox>()!;

    private BoxInfo Info => _lobby.World.FindByName("BoxInfoCanvas")!.GetComponent<BoxInfo>()!;

    /// <summary>
    /// Names the first active look in the order empty, opening, opened. It gives "none" when no
    /// look is shown, so a slot without any look fails the comparison.
    /// </summary>
    private static string Look(ObtainBox slot) =>
        slot.empty!.ActiveSelf ? "empty" : slot.opening!.ActiveSelf ? "opening" : slot.opened!.ActiveSelf ? "opened" : "none";

    /// <summary>
    /// Only the two largest units are shown: 3725 seconds are 1h 2m 5s and lose the 5s. Negative
    /// times read as zero. The hours stop at 10000 while the minutes are kept: int.MaxValue is
    /// 596523h 14m 7s and reads "10000h 14m".
    /// </summary>
    [Theory]
    [InlineData(3725, "1h 2m")]
    [InlineData(65, "1m 5s")]
    [InlineData(601, "10m 1s")]
    [InlineData(9, "9s")]
    [InlineData(0, "0s")]
    [InlineData(-5, "0s")]
    [InlineData(-3725, "0s")]
    [InlineData(int.MaxValue, "10000h 14m")]
    public void The_time_left_reads_in_hours_and_minutes_or_minutes_and_seconds(int seconds, string text)
    {
        Open("-1,-1\n");
        Assert.Equal(text, ObtainBox.timeToString(seconds));
    }

    /// <summary>
    /// The price is one diamond for each started 600 seconds: 601 costs 2, while 600 and 599 cost
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("3,1\n", 601, "opening", "10m 1s", "2")]
    [InlineData("3,1\n", 600, "opening", "10m 0s", "1")]
    [InlineData("3,1\n", 599, "opening", "9m 59s", "1")]
    [InlineData("3,1\n", 0, "opened", null, null)]
    [InlineData("-1,-1\n", 0, "empty", null, null)]
    public void A_slot_shows_the_look_of_its_box_with_the_time_left_and_the_open_now_price(string slots, int secondsLeft, string look, string? time, string? cash)
    {
        Open(slots, (0, secondsLeft));

        var slot = Slot(0);
        Assert.Equal(look, Look(slot));
        // Ready and empty slots have no time or price to compare, so their cases pass null.
        if (time is not null) Assert.Equal((time, cash), (slot.openingTime!.Text, slot.openingCash!.Text));
    }

    [Fact]
    public void A_box_whose_time_runs_out_while_the_lobby_shows_turns_ready_within_a_second_even_with_the_game_stopped()
    {
        Open("0,1\n", (0, 2));
        // With the time scale at zero, scaled game time stands still, so the countdown passes only
        // if it does not depend on it.
        _lobby.World.Time.TimeScale = 0f;

        // After 1.5 of the 2 seconds the box must still be closed. At 3.5 it has been due for
        // longer than the one second a refresh may take.
        _lobby.Host.RunSeconds(1.5);
        Assert.Equal("opening", Look(Slot(0)));
        _lobby.Host.RunSeconds(2);
        Assert.Equal("opened", Look(Slot(0)));
    }

    [Fact]
    public void A_locked_sixth_slot_is_never_refreshed_and_one_unlocked_while_the_lobby_shows_starts_at_once()
    {
        Open("-1,-1\n");
        var sixth = Slot(5);
        _lobby.Host.RunFrames(5);
        // No routine at all, not a stopped one: a locked slot must not have started its refresh.
        Assert.Null(sixth.RoutineCountDown);
        Assert.True(sixth.GameObject.FindChild("Locked")!.ActiveSelf);

        // Only the static flag changes; no page is opened again, so the slot has to notice the
        // unlocking by itself.
        DataObtainBox.SetLocked6Slot(false);
        _lobby.Host.RunFrames(3);

        Assert.True(sixth.RoutineCountDown!.IsRunning);
        Assert.Equal("empty", Look(sixth));
        Assert.False(sixth.GameObject.FindChild("Locked")!.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_filled_slot_opens_its_panel_and_a_tap_on_an_empty_one_does_nothing()
    {
        Open("-1,-1\n3,1\n", (1, 599));

        Slot(0).OnClick();
        Assert.False(Info.isBoxInfoPanelOn);
        Slot(1).OnClick();
        _lobby.Host.RunFrames(2);

        Assert.True(Info.isBoxInfoPanelOn);
        // The panel holds the slot's own box object, not a copy, so later changes to the box reach
        // it.
        Assert.Same(DataObtainBox.GetAt(1), Info.obtainData);
        Assert.Equal(("1", "9m 59s"), (Info.openingCash!.Text, Info.openingTime!.Text));
        // With time left the diamond control shows and the free one is hidden; the two swap when
        // the time is up.
        Assert.Equal((true, false), (Info.btnOpenDia!.ActiveSelf, Info.btnOpen!.ActiveSelf));
    }

    [Fact]
    public void Starting_a_slot_shows_its_look_and_tells_the_server_which_slot_runs()
    {
        Open("0,1\n", (0, 300));

        DataObtainBox.GetAt(0)!.OpenStart(Slot(0));
        // The body is compared with the slots as saved after the start, so the new state must be
        // stored before the request is built.
        var body = _lobby.Client.SentBody(Const.URL_BOX_START);

        Assert.Equal("opening", Look(Slot(0)));
        Assert.Equal("0", ContractBodies.Value(body, Const.BOX_INDEX));
        Assert.Equal(DataObtainBox.SaveData, ContractBodies.Value(body, Const.OBTAIN_BOX));
    }

    [Fact]
    public void The_open_now_control_turns_into_the_free_one_when_the_time_runs_out_without_closing_the_panel()
    {
        Open("0,1\n", (0, 2));
        Slot(0).OnClick();
        _lobby.Host.RunFrames(2);
        Assert.Equal((true, false), (Info.btnOpenDia!.ActiveSelf, Info.btnOpen!.ActiveSelf));

        // Goes well past the two seconds left, so that a refresh falls after the deadline while
        // the panel stays open.
        _lobby.Host.RunSeconds(3.5);

        Assert.True(Info.isBoxInfoPanelOn);
        Assert.Equal((false, true), (Info.btnOpenDia.ActiveSelf, Info.btnOpen.ActiveSelf));
        Assert.Equal("0", Info.openingCash!.Text);
    }

    [Fact]
    public void Closing_the_panel_by_the_back_step_stops_its_refresh_and_another_box_never_stacks_a_second_one()
    {
        Open("3,1\n0,1\n", (0, 900), (1, 300));
        Info.SetForOther(DataObtainBox.GetAt(0)!);
        var first = Info.RoutineCountDown!;
        // The panel is given another box without being closed first. The old routine has to stop
        // here, or two would write to the same labels.
        Info.SetForOther(DataObtainBox.GetAt(1)!);
        var second = Info.RoutineCountDown!;
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);

        AllPanelController.Instance!.QuitPanel();

        Assert.False(Info.isBoxInfoPanelOn);
        Assert.False(second.IsRunning);
        // Closing both stops the routine and drops the reference, so null means that the panel has
        // nothing to refresh.
        Assert.Null(Info.RoutineCountDown);
        Assert.Equal(PageManager.Home, PageManager.Instance!.currentPage!.pageName);
    }

    [Fact]
    public void A_shop_box_shows_its_price_and_the_placeholder_time_with_no_refresh_and_no_slot_controls()
    {
        Open("3,1\n", (0, 900));
        // The shop price depends on the best level reached, so it is fixed at 50 to match
        // PriceAt(50) below.
        DataChallenge.BestLevel = 50;
        // Showing a slot's box first leaves a running countdown and the slot controls behind,
        // which the shop view must clear away.
        Info.SetForOther(DataObtainBox.GetAt(0)!);
        Info.SetForShop(DataBox.GetAt(1));
        // Two seconds are enough for a leftover refresh to write a time over the placeholder.
        _lobby.Host.RunSeconds(2);

        Assert.Null(Info.RoutineCountDown);
        Assert.Equal(LocalizeManager.GetString(TextId.OpeningTime), Info.openingTime!.Text);
        Assert.Equal((false, true), (Info.btnsForOther!.ActiveSelf, Info.btnsForShop!.ActiveSelf));
        Assert.Equal(DisplayNumbers.N0(DataBox.GetAt(1).PriceAt(50)), Info.BtnInfoBuyText!.Text);
    }

    /// <summary>
    /// Only some kinds name the level: the slot is at 12 for each case, yet the supporter box says
    /// it is the same at every level. The list of contents appears for the mask box alone.
    /// </summary>
    public static TheoryData<int, string, string, string> Descriptions => new()
    {
        // box kind: title, level line, first option line's start
        { 0, "Grade B ~ S", "Challenge level 12 box", "Contains: Mask, Glove" },
        { 1, "Get a random supporter", "The same at every challenge level", "" },
        { 5, "Get a random cape", "Challenge level 12 box", "" },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void The_panel_describes_the_box_by_its_item_kind_and_a_glove_box_leaves_nothing_of_the_last_one(int kind, string title, string level, string items)
    {
        // Slot 1 holds a glove box, kind 4, which has no description of its own and so shows up
        // any text left from slot 0.
        Open($"{kind},12\n4,12\n", (0, 60), (1, 60));
        Info.SetForOther(DataObtainBox.GetAt(0)!);

        Assert.Equal((title, level, items), (Info.infoTitle!.Text, Info.infoChallengeValue!.Text, Info.obtainItemValue!.Text));
        Info.SetForOther(DataObtainBox.GetAt(1)!);
        // Every description label is checked, including each entry of infoAddValue, since one that
        // is not cleared would show the previous box's text.
        Assert.All((Engine.UI.Label[])[Info.infoTitle, Info.infoChallengeValue, Info.obtainItemValue, Info.infoAddHint!, .. Info.infoAddValue], label => Assert.Equal("", label.Text));
    }
}
