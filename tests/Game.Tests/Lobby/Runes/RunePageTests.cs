/*
 * Exercises the rune page against six owned runes whose list positions are also their card
 * numbers. Taps and page calls change RuneManager's static list, and the tests then compare that
 * list with the cards, the slots, the effect manager and the requests sent. Local changes show at
 * once; AnswerAll is needed before sent fields or balances are read. Mounting is kept per deck, so
 * a rune that is free in the current deck can still be held by another.
 */
using Game.Core;
using Game.Data;
using Game.Tests.Data;

namespace Game.Tests.Lobby.Runes;

/// <summary>The rune page in the real lobby: mounting, tabs, decks, the effect texts and breaking runes down.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class RunePageTests : IDisposable
{
    // Kinds of the content table: 0 and 1 are type 0, 3 and 4 type 1, 11 type 2, 15 type 3.
    private const string Owned =
        "0,0,0.5,0,-1,0\n" + // B, type 0, mounted in decks 0 and 2
        "1,1,0.5,-1,0,-1\n" + // A, type 0, mounted in deck 1
        "3,2,0.5,-1,-1,-1\n" + // S, type 1
        "11,0,0.5,-1,-1,-1\n" + // B, type 2
        "15,3,0.5,-1,-1,-1\n" + // S+, type 3
        "4,0,0.25,-1,-1,-1\n"; // B, type 1

    private readonly RuneLobby _lobby = new(Owned);

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void Mounting_a_second_rune_of_a_type_takes_the_first_off_in_this_deck_only_and_saves_the_list()
    {
        _lobby.Tap(1);
        _lobby.Page.OnClickMounting();
        _lobby.AnswerAll();

        // Only the index for deck 0 changes hands. The first rune keeps deck 2 and the second
        // keeps deck 1.
        Assert.Equal(new[] { -1, -1, 0 }, _lobby.Owned[0].MountingIndexes);
        Assert.Equal(new[] { 0, 0, -1 }, _lobby.Owned[1].MountingIndexes);
        Assert.Equal([RuneManager.SaveData], _lobby.Sent(Const.OBTAIN_RUNE));
        Assert.Equal(["0"], _lobby.Sent(Const.NEED_TOKEN));
        Assert.Equal(_lobby.Owned[1].runeData.id, _lobby.Effects.GetRuneName(0));
        Assert.True(_lobby.Page.runeList[1].used!.ActiveSelf);
        Assert.False(_lobby.Page.runeList[0].used!.ActiveSelf);
        Assert.Equal(_lobby.Owned[1].info, _lobby.Page.totalInfoTextArray[0].Text);
        Assert.Equal(LocalizeManager.GetString(TextId.Equipped), _lobby.Page.runeMoutingBtnText!.Text);

        // The same button takes the selected rune off again when it is already mounted in this
        // deck.
        _lobby.Page.OnClickMounting();
        Assert.Equal(-1, _lobby.Owned[1].moutingIndex(0));
        Assert.Equal("", _lobby.Effects.GetRuneName(0));
        Assert.Equal("", _lobby.Page.totalInfoTextArray[0].Text);
    }

    [Fact]
    public void Mounting_with_nothing_selected_is_refused_and_sends_nothing()
    {
        _lobby.Page.OnClickMounting();
        _lobby.Host.RunFrames(2);

        Assert.Equal([LocalizeManager.GetString(TextId.SelectRune)], _lobby.Alerts);
        Assert.Empty(_lobby.Growth.Sent);
    }

    [Fact]
    public void A_type_tab_shows_only_that_type_and_dims_every_other_slot_and_a_slot_opens_its_tab()
    {
        // Tabs are numbered one above the types, so tab 2 shows type 1: cards 2 and 5, of kinds 3
        // and 4.
        _lobby.Page.OnClickTab(2);
        Assert.Equal([2, 5], _lobby.Shown);
        // Slots are indexed by type and tabs by tab number, so the bright entry is index 1 here
        // and index 2 in the line below. The others dim to 0.2 for slots and 0.5 for tabs.
        Assert.Equal(new[] { 0.2f, 1f, 0.2f, 0.2f, 0.2f }, _lobby.Page.moutingArray.Select(s => s.GetComponent<Engine.UI.FadingGroup>()!.Alpha));
        Assert.Equal(new[] { 0.5f, 0.5f, 1f, 0.5f, 0.5f, 0.5f }, _lobby.Page.runeTabArray.Select(t => t.GetComponent<Engine.UI.FadingGroup>()!.Alpha));

        // Slot 3 belongs to type 3 and opens tab 4, where the S+ rune is the one card.
        _lobby.Page.moutingArray[3].OnClick();
        Assert.Equal(4, _lobby.Page.currentTabIndex);
        Assert.Equal([4], _lobby.Shown);
    }

    [Fact]
    public void A_deck_switch_shows_the_new_decks_slots_marks_and_effect_texts()
    {
        DeckManager.maxDeckIndex = 1;
        Assert.True(_lobby.Page.moutingArray[0].iconImg!.Enabled);
        Assert.Equal(_lobby.Owned[0].GradeText, _lobby.Page.moutingArray[0].gradeText!.Text);

        // Slot 0 passes from the first rune to the second, since deck 1 has the second mounted and
        // not the first.
        _lobby.Decks.SelectDeck(1);

        Assert.Equal(_lobby.Owned[1].GradeText, _lobby.Page.moutingArray[0].gradeText!.Text);
        Assert.Equal(new[] { false, true }, _lobby.Page.runeList.Take(2).Select(c => c.used!.ActiveSelf));
        Assert.Equal(_lobby.Owned[1].info, _lobby.Page.totalInfoTextArray[0].Text);
        Assert.Equal(_lobby.Owned[1].runeData.id, _lobby.Effects.GetRuneName(0));
    }

    [Fact]
    public void Clean_mode_hides_runes_mounted_in_any_deck_and_no_tab_or_filter_lets_them_be_broken_down()
    {
        _lobby.Page.ToggleClean(true);
        // Card 1 is hidden although it is mounted in deck 1 and not in the current deck: a
        // mounting in any deck protects a rune here.
        Assert.Equal([2, 3, 4, 5], _lobby.Shown);

        _lobby.Page.Filter(Game.Lobby.Runes.RunePanel.AllGrades);
        Assert.Equal([2, 3, 4, 5], _lobby.Marked);
        // A tab press in clean mode (covered in the window, open to code) shows the mounted runes of type 0 ...
        _lobby.Page.OnClickTab(1);
        _lobby.Tap(0);
        _lobby.Tap(1);
        // Marked reads hidden cards too, so the four marks set by the filter are gone as well, not
        // just out of view.
        Assert.Empty(_lobby.Marked);
        // ... and even a forced mark breaks nothing mounted.
        _lobby.Page.runeList[0].ForceSelect(true);
        _lobby.Page.Disassemble();
        _lobby.Host.RunFrames(2);

        Assert.Equal(2, _lobby.Owned.Count(r => r.isMoutingAnyDeck));
        Assert.Equal([LocalizeManager.GetString(TextId.RuneBreakNothingMarked)], _lobby.Alerts);
    }

    [Fact]
    public void Outside_clean_mode_a_mounted_rune_is_refused_and_an_unmounted_one_breaks_down_for_its_grades_tokens()
    {
        _lobby.Tap(0);
        _lobby.Page.Disassemble();
        _lobby.Host.RunFrames(2);
        Assert.Equal([LocalizeManager.GetString(TextId.RuneMountedCannotBreak)], _lobby.Alerts);
        Assert.Empty(_lobby.Growth.Sent);

        // Card 4 is the S+ rune, mounted nowhere. Its breakdown pays 100, which takes the balance
        // from 100_000 to 100_100.
        _lobby.Tap(4);
        Assert.Equal("100", _lobby.Page.priceText!.Text);
        _lobby.Page.Disassemble();
        _lobby.AnswerAll();

        Assert.Equal(5, _lobby.Owned.Count);
        Assert.Equal(_lobby.Owned.Count, _lobby.Page.runeList.Count);
        Assert.DoesNotContain(_lobby.Owned, r => r.grade == 3);
        Assert.Equal(["100"], _lobby.Sent(Const.REWARD_TOKEN));
        Assert.Equal(100_100, _lobby.Player.TrollToken);
    }

    [Fact]
    public void A_grade_filter_marks_the_free_runes_of_that_grade_and_the_total_counts_only_cards_shown()
    {
        _lobby.Page.ToggleClean(true);
        _lobby.Page.Filter(0);
        // Three B runes are owned, but card 0 is mounted and so not marked. The other two are
        // worth 6 together, and that is the sum sent below.
        Assert.Equal([3, 5], _lobby.Marked);
        Assert.Equal("6", _lobby.Page.priceClearText!.Text);

        _lobby.Page.Disassemble();
        _lobby.AnswerAll();

        Assert.Equal(["6"], _lobby.Sent(Const.REWARD_TOKEN));
        // What remains, in the old order, is the mounted B and A runes, then the S and the S+
        // rune.
        Assert.Equal(new[] { 0, 1, 2, 3 }, _lobby.Owned.Select(r => r.grade));
        Assert.False(_lobby.Page.isClearMode);
        Assert.Equal(_lobby.Page.runeList.Select(c => c.data), _lobby.Owned);
    }

    [Fact]
    public void A_rune_a_box_adds_while_the_page_is_open_gets_its_card_so_breaking_the_newest_down_takes_that_rune()
    {
        var boxed = new DataObtainRune(RuneManager.dataRuneList[2], 3, 0.5f, -1, -1, -1);
        _lobby.Owned.Add(boxed);
        // Adding to the list changes the data alone; this notice is what makes the open page add a
        // card. Without that card the last one would still be kind 4, and the wrong rune would be
        // broken down.
        Notices.Of(_lobby.Growth.World).Raise(new ItemAdded<DataObtainRune>(boxed));
        _lobby.Page.SelectLastRuneList();
        _lobby.Page.Disassemble();

        // No request has been answered yet, so this also shows that the rune leaves the list at
        // once.
        Assert.DoesNotContain(boxed, _lobby.Owned);
        Assert.Equal(6, _lobby.Owned.Count);
        Assert.Equal(_lobby.Page.runeList.Select(c => c.data), _lobby.Owned);
    }

    [Fact]
    public void Each_queued_rune_save_carries_the_list_as_its_own_action_left_it()
    {
        var lists = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Position 2 is tapped every time because the next free rune moves up into it: kinds
            // 3, 11 and 15 go in turn.
            _lobby.Tap(2);
            _lobby.Page.Disassemble();
            lists.Add(RuneManager.SaveData);
        }
        _lobby.AnswerAll();

        // The requests go out after all three breakdowns. A save text built at sending time would
        // repeat the last list three times, so each has to be fixed when its action is taken.
        Assert.Equal(lists, _lobby.Sent(Const.OBTAIN_RUNE));
        Assert.Same(_lobby.Page, Game.Net.Pages.OpenPages.Of(_lobby.Growth.World).RuneList);
    }

    [Fact]
    public void Breaking_down_in_clean_mode_with_nothing_marked_is_refused()
    {
        _lobby.Page.ToggleClean(true);
        _lobby.Page.Disassemble();
        _lobby.Host.RunFrames(2);

        Assert.Equal([LocalizeManager.GetString(TextId.RuneBreakNothingMarked)], _lobby.Alerts);
        // The refusal leaves the mode on, so the player can still mark runes and try again.
        Assert.True(_lobby.Page.isClearMode);
        Assert.Empty(_lobby.Growth.Sent);
    }
}
