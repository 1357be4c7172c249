/*
 * Runs box openings in a GrowthLobby, from the tap on a slot to the closed result, with the test
 * giving the server's answers. Open builds the lobby and has to come first, since Info, Opened and
 * Tap read through it; Tap then shows the panel, and OnClickOpen or OnClickOpenByDia starts the
 * opening. The item joins its list before the server answers, so a test can look at the waiting
 * result and then answer with success or a refusal. Boxes, item lists and pages are reached
 * through statics, hence the shared collection.
 */
using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Lobby.Growth;
using Game.Lobby.Runes;
using Game.Lobby.UI;
using Game.Net.Endpoints;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Lobby.Boxes;

/// <summary>Opening slot boxes from the panel in the real lobby: the inventory caps, the price, one opening per box, the result and its back step.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class BoxOpeningTests : IDisposable
{
    /// <summary>
    /// Set by Open rather than in a constructor, because each test needs its own slots and
    /// deadlines.
    /// </summary>
    private GrowthLobby _lobby = null!;

    public void Dispose() => _lobby.Dispose();

    private BoxInfo Info => _lobby.World.FindByName("BoxInfoCanvas")!.GetComponent<BoxInfo>()!;
    private ObtainMaskManager Result => ObtainMaskManager.Instance!;
    private IReadOnlyList<Engine.Http.ScriptedHttpRequest> Opened => _lobby.Client.Http.SentTo(Const.URL_BOX_OPEN);

    /// <summary>
    /// One line per slot holds the box kind and its challenge level, and "-1,-1" is an empty slot.
    /// The deadlines give the seconds left by slot number. The frames let the lobby settle before
    /// the first tap.
    /// </summary>
    private void Open(string slots, params (int Slot, int SecondsLeft)[] deadlines)
    {
        _lobby = BoxTables.Lobby(slots, deadlines);
        _lobby.Host.RunFrames(3);
    }

    private void Tap(int slot)
    {
        _lobby.World.FindByName("BoxSlot" + slot)!.GetComponent<ObtainBox>()!.OnClick();
        _lobby.Host.RunFrames(2);
    }

    /// <summary>
    /// Adds items straight to the static lists without any box or request. The fixed seed makes the
    /// same items come out in each run.
    /// </summary>
    private void Fill(int masks, int gloves, int capes)
    {
        var random = new Random(3);
        var notices = Notices.Of(_lobby.World);
        for (var i = 0; i < masks; i++) DataObtainMask.AddByMaskGrade(0, 1, random, notices);
        for (var i = 0; i < gloves; i++) DataObtainGlove.AddByGloveGrade(0, 1, random, notices);
        for (var i = 0; i < capes; i++) DataObtainCape.AddByCapeGrade2(3, 1, random, notices);
    }

    /// <summary>
    /// A mask box may also give a glove or a cape, so any one of the three lists at 40 refuses it.
    /// Glove and cape boxes look only at their own list, and pet and rune boxes at none of the
    /// three.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Caps => new()
    {
        // box kind (0 mask, 1 pet, 2 rune, 4 glove, 5 cape), masks, gloves, capes owned, refusal text (0: opens)
        { 0, 40, 0, 0, TextId.MaskListFull },
        { 0, 0, 40, 0, TextId.GloveListFull },
        { 0, 0, 0, 40, TextId.CapeListFull },
        { 0, 39, 39, 39, 0 },
        { 1, 40, 40, 40, 0 },
        { 2, 40, 40, 40, 0 },
        { 4, 40, 39, 40, 0 },
        { 4, 0, 40, 0, TextId.GloveListFull },
        { 5, 40, 40, 39, 0 },
        { 5, 0, 0, 40, TextId.CapeListFull },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void A_box_opens_only_while_every_list_it_may_add_to_has_room(int kind, int masks, int gloves, int capes, int refusal)
    {
        // No seconds left, so the box opens free and only the list caps can refuse it.
        Open($"{kind},3\n", (0, 0));
        Fill(masks, gloves, capes);
        Tap(0);

        Info.OnClickOpen();
        _lobby.Host.RunFrames(3);

        Assert.Equal(refusal == 0 ? [] : [LocalizeManager.GetString(refusal)], _lobby.Alerts);
        // A refusal for a full list leaves the panel open, unlike one for too few diamonds, which
        // closes it.
        Assert.Equal(refusal != 0, Info.isBoxInfoPanelOn);
        Assert.Equal(refusal == 0 ? 1 : 0, Opened.Count);
        // Just one item more when the box opens: with 39 of each list the total goes from 117 to
        // 118. A refusal leaves the count alone.
        Assert.Equal(masks + gloves + capes + (refusal == 0 ? 1 : 0), OwnedItems.Count);
        Assert.All([DataObtainMask.Count, DataObtainGlove.Count, DataObtainCape.Count], count => Assert.InRange(count, 0, 40));
    }

    [Fact]
    public void Open_now_with_too_few_diamonds_counting_what_queued_requests_take_is_refused_and_closes_the_panel()
    {
        Open("3,1\n", (0, 1500));
        _lobby.Player.Cash = 3;
        // The queued debit counts as spent: of 3 diamonds only 2 are free, while 1500 seconds cost
        // 3, one for each started 600 seconds.
        _lobby.Player.Pending.Add(Debit.Diamonds(1));
        Tap(0);

        Info.OnClickOpenByDia();
        _lobby.Host.RunFrames(3);

        Assert.Equal([LocalizeManager.GetString(TextId.NotEnoughDiamonds)], _lobby.Alerts);
        Assert.False(Info.isBoxInfoPanelOn);
        Assert.Empty(Opened);
        // A refused box must not stay marked as requested, or it would be taken for one already
        // being opened.
        Assert.False(DataObtainBox.GetAt(0)!.IsOpenRequested);
    }

    [Fact]
    public void Open_now_sends_the_price_at_the_turn_empties_the_slot_and_the_item_goes_with_the_lists()
    {
        Open("3,1\n", (0, 1500));
        _lobby.Player.Cash = 3;
        Tap(0);

        Info.OnClickOpenByDia();
        // The body is compared with the state after sending: the price is off the cash, the slot
        // is already empty, and the new item is in the list that goes along.
        var body = _lobby.Client.SentBody(Const.URL_BOX_OPEN);

        Assert.Equal("3", ContractBodies.Value(body, Const.NEED_CASH));
        Assert.Equal("0", ContractBodies.Value(body, Const.BOX_INDEX));
        Assert.Equal(DataObtainBox.SaveData, ContractBodies.Value(body, Const.OBTAIN_BOX));
        Assert.StartsWith("-1,-1\n", DataObtainBox.SaveData, StringComparison.Ordinal);
        Assert.Equal(0, _lobby.Player.Cash);
        // A box of kind 3 may give a mask, a glove or a cape, so the sum of the three lists is
        // checked instead of one of them.
        Assert.Equal(1, DataObtainMask.Count + DataObtainGlove.Count + DataObtainCape.Count);
        Assert.Equal(DataObtainMask.SaveData, ContractBodies.Value(body, Const.OBTAIN_MASK));
    }

    [Fact]
    public void A_slot_box_handed_to_the_opening_cannot_be_opened_again_before_its_request_empties_the_slot()
    {
        Open("0,1\n", (0, 0));
        // An earlier request holds the queue, so the opening waits for its turn.
        _lobby.Client.Network.DeckSave(_lobby.Player);
        _lobby.Host.RunFrames(2);
        Tap(0);
        Info.OnClickOpen();
        _lobby.Host.RunFrames(2);

        // Two ways to a second opening are tried. The slot's tap no longer shows the panel, and
        // SetForOther then goes round the slot to press open on the same box object. After the
        // answers there must still be one request and one item.
        Tap(0);
        Assert.False(Info.isBoxInfoPanelOn);
        Info.SetForOther(DataObtainBox.GetAt(0)!);
        Info.OnClickOpen();
        _lobby.AnswerAll();

        Assert.Single(Opened);
        Assert.Equal(1, DataObtainMask.Count + DataObtainGlove.Count + DataObtainCape.Count);
        Assert.True(DataObtainBox.GetAt(0)!.isEmpty);
    }

    [Fact]
    public void The_back_step_waits_with_the_result_until_the_server_answers_then_skips_the_opening_then_closes_it()
    {
        Open("0,1\n", (0, 0));
        Tap(0);
        Info.OnClickOpen();
        _lobby.Host.RunFrames(2);
        var back = AllPanelController.Instance!;

        // Back during the wait is used up without effect: the result keeps waiting and the quit
        // confirmation stays closed, so the press does not fall through to the page below.
        back.QuitPanel();
        _lobby.Host.RunFrames(2);
        Assert.True(Result.IsWaiting);
        Assert.False(_lobby.Player.quitConfirmPanelObj!.ActiveSelf);

        foreach (var pending in _lobby.Client.Http.Pending) pending.Respond(QueueSteps.Ok);
        _lobby.Host.RunFrames(3);
        Assert.False(Result.IsWaiting);
        Assert.Equal(ObtainMaskManager.ObtainMaskState, Result.anim!.CurrentStateName);
        // The result's own back button stays hidden while the opening plays and appears once it is
        // skipped.
        Assert.False(Result.backButton!.ActiveSelf);

        back.QuitPanel();
        _lobby.Host.RunFrames(2);
        Assert.Equal(ObtainMaskManager.SkipState, Result.anim.CurrentStateName);
        Assert.True(Result.backButton.ActiveSelf);

        back.QuitPanel();
        _lobby.Host.RunFrames(2);
        Assert.Equal(ObtainMaskManager.ClearState, Result.anim.CurrentStateName);
        Assert.False(Result.backdrop!.ActiveSelf);
        // The press that closed the result did not also ask to quit.
        Assert.False(_lobby.Player.quitConfirmPanelObj.ActiveSelf);
    }

    public static TheoryData<int, int> RefusedOpenings => new()
    {
        // box kind (0 mask, 1 pet, 2 rune, 4 glove, 5 cape), seconds left (above 0: opened now for diamonds)
        { 0, 0 },
        { 1, 0 },
        { 2, 0 },
        { 4, 0 },
        { 5, 0 },
        { 3, 1500 },
    };

    [Theory]
    [MemberData(nameof(RefusedOpenings))]
    public void A_refused_opening_puts_the_box_the_price_and_the_lists_back_and_closes_the_result(int kind, int secondsLeft)
    {
        Open($"{kind},1\n", (0, secondsLeft));
        _lobby.Player.Cash = 3;
        // The slots and the page texts are noted before the opening, to be compared again after
        // the refusal.
        var slots = DataObtainBox.SaveData;
        var pages = PageCounts();
        Tap(0);
        // A box with time left can only be opened for diamonds; at zero the free control is used.
        if (secondsLeft > 0) Info.OnClickOpenByDia();
        else Info.OnClickOpen();
        _lobby.Host.RunFrames(2);
        Assert.True(Result.IsWaiting);
        // The item is already owned while the request is pending, which is why a refusal has to
        // take it back.
        Assert.Equal(1, OwnedItems.Count);

        _lobby.AnswerAll("""{"resultCode":18101101,"error":"no"}""");
        _lobby.Host.RunFrames(3);

        Assert.False(Result.IsWaiting);
        Assert.Equal(ObtainMaskManager.ClearState, Result.anim!.CurrentStateName);
        Assert.Equal((slots, 3, 0), (DataObtainBox.SaveData, _lobby.Player.Cash, OwnedItems.Count));
        // The deadline returns with the box. Up to five seconds may have passed since the slot was
        // set, so the time left is checked as a range, 1495 to 1500 for the diamond case.
        Assert.InRange(DataObtainBox.GetAt(0)!.RemainTime, secondsLeft - 5, secondsLeft);
        // The pages must drop the item as well, not just the lists behind them.
        Assert.Equal(pages, PageCounts());
        // The box can be opened again.
        Tap(0);
        Assert.True(Info.isBoxInfoPanelOn);
    }

    [Fact]
    public void After_a_refused_opening_the_first_back_press_closes_its_alert_and_the_next_asks_to_quit()
    {
        Open("0,1\n", (0, 0));
        Tap(0);
        Info.OnClickOpen();
        _lobby.AnswerAll("""{"resultCode":18101101,"error":"no"}""");
        _lobby.Host.RunFrames(3);
        // The refusal closed the result by itself and left its message as an alert, so the alert
        // is the only thing the first back press finds.
        Assert.Equal(["no"], _lobby.Alerts);

        var back = AllPanelController.Instance!;
        back.QuitPanel();
        _lobby.Host.RunFrames(2);
        Assert.False(_lobby.Player.quitConfirmPanelObj!.ActiveSelf);
        back.QuitPanel();
        _lobby.Host.RunFrames(2);
        Assert.True(_lobby.Player.quitConfirmPanelObj.ActiveSelf);
    }

    // What each item page shows of its list: the count texts, and the rune page's cards.
    private static string PageCounts() => string.Join("; ", MaskManager.Instance!.countText!.Text, GloveManager.Instance!.countText!.Text,
        CapeManager.Instance!.countText!.Text, PetManager.instance!.countText!.Text, RunePanel.Instance!.runeList.Count);

    [Fact]
    public void The_opening_plays_through_from_the_box_to_the_item_and_shows_the_controls_at_the_end()
    {
        Open("0,1\n", (0, 0));
        Tap(0);
        Info.OnClickOpen();
        _lobby.AnswerAll();

        // After one second the box is still on show; at two and a half the item has replaced it
        // and the controls are there.
        _lobby.Host.RunSeconds(1);
        Assert.True(Result.GameObject.FindChild("Box")!.ActiveSelf);
        Assert.False(Result.GameObject.FindChild("Item")!.ActiveSelf);
        _lobby.Host.RunSeconds(1.5);

        Assert.False(Result.GameObject.FindChild("Box")!.ActiveSelf);
        Assert.True(Result.GameObject.FindChild("Item")!.ActiveSelf);
        Assert.True(Result.backButton!.ActiveSelf);
        // The draw decides whether a mask, a glove or a cape came out, so the expected name is
        // taken from whichever list holds the single item.
        Assert.Equal(DataObtainMask.Count == 1 ? DataObtainMask.Get(0)!.Data.name : DataObtainGlove.Count == 1 ? DataObtainGlove.Get(0)!.Data.name
            : DataObtainCape.Get(0)!.Data.name, Result.maskName!.Text);
    }
}
