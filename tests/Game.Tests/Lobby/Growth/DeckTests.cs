/*
 * Exercises the deck tabs of the skill page: switching, buying, and the notices that a switch
 * sends to other parts of the lobby. SelectDeck is the common entry; it switches to an owned deck,
 * does nothing for the current one and opens the buy dialog for an unowned one. Requests wait
 * until AnswerAll replies, which lets a test act while one is pending. Deck and rune state is
 * static, so it is set per test and the runes are cleared on Dispose.
 */
using Game.Battle.Runes;
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Tests.Data;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Lobby.Growth;

/// <summary>Deck tabs, buying a deck and switching decks in the real lobby.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class DeckTests : IDisposable
{
    private readonly GrowthLobby _lobby = new();

    public DeckTests() => _lobby.Open("Skill");

    public void Dispose()
    {
        // The rune list is static and would otherwise carry the runes added here into later tests.
        RuneManager.Clear();
        _lobby.Dispose();
    }

    private DeckPanel Decks => _lobby.Decks;

    private int DeckRequests(string path) => _lobby.Client.Http.SentTo(path).Count;

    [Fact]
    public void Tapping_the_current_decks_tab_does_nothing_and_a_switch_saves_once()
    {
        // Holds the highest owned index, not a count: 2 means that all three tabs can be selected.
        DeckManager.maxDeckIndex = 2;
        Decks.SelectDeck(0);
        _lobby.AnswerAll();
        Assert.Equal(0, DeckRequests(Const.URL_DECK_SAVE));

        Decks.SelectDeck(2);
        _lobby.AnswerAll();

        Assert.Equal(2, DeckManager.deckIndex);
        Assert.Equal(1, DeckRequests(Const.URL_DECK_SAVE));
        Assert.Equal("2", ContractBodies.Value(_lobby.Sent[^1], Const.DECK_INDEX));
        // The chosen tab is opaque and the others are at half alpha.
        Assert.Equal([0.5f, 0.5f, 1f], Decks.deckTab.Select(t => t.Alpha));
    }

    /// <summary>
    /// The price follows the number of decks owned, not the tab: with one deck, tabs 1 and 2 both
    /// cost 200 diamonds or 500 tokens.
    /// </summary>
    public static TheoryData<int, int, string, string> Prices => new()
    {
        // decks owned beyond the first, tab tapped, diamonds, tokens
        { 0, 1, "200", "500" },
        { 0, 2, "200", "500" },
        { 1, 2, "500", "1,000" },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void An_unowned_tab_opens_the_dialog_priced_by_the_decks_owned(int owned, int tab, string dia, string token)
    {
        DeckManager.maxDeckIndex = owned;

        Decks.SelectDeck(tab);

        Assert.True(Decks.IsBuyDialogOpen);
        Assert.Equal((dia, token), (Decks.textNeedDia!.Text, Decks.textNeedToken!.Text));
        // Opening the dialog must leave the current deck selected.
        Assert.Equal(0, DeckManager.deckIndex);
    }

    [Fact]
    public void A_purchase_takes_the_replys_deck_count_selects_nothing_and_cannot_be_made_twice_while_pending()
    {
        _lobby.Player.Cash = 1000;
        Decks.SelectDeck(1);
        _lobby.Tap("BuyByDia");
        // While the purchase is pending, tapping the tab again must not reopen the dialog, and
        // calling the buy method directly must not send a second request.
        Decks.SelectDeck(1);
        Assert.False(Decks.IsBuyDialogOpen);
        Decks.BuyDeckByDia();
        _lobby.AnswerAll("""{"resultCode":200,"REMAIN_CASH":800,"max_deck_index":1}""");

        Assert.Equal(1, DeckRequests(Const.URL_DECK_BUY));
        // The deck becomes owned through max_deck_index in the reply, yet deck 0 stays selected
        // until the tab is tapped again.
        Assert.Equal((1, 0, 800), (DeckManager.maxDeckIndex, DeckManager.deckIndex, _lobby.Player.Cash));
        Assert.False(Decks.IsPurchasePending);
        Decks.SelectDeck(1);
        Assert.Equal(1, DeckManager.deckIndex);
    }

    [Fact]
    public void Short_of_the_price_the_dialog_closes_with_the_alert_and_nothing_is_sent()
    {
        Decks.SelectDeck(1);
        _lobby.Tap("BuyByToken");
        // Answering first flushes anything queued, so the empty list below proves that no request
        // was made.
        _lobby.AnswerAll();

        Assert.False(Decks.IsBuyDialogOpen);
        Assert.Equal([LocalizeManager.GetString(TextId.NotEnoughTrollTokens)], _lobby.Alerts);
        Assert.Empty(_lobby.Sent);
    }

    [Fact]
    public void A_switch_tells_every_place_in_its_fixed_order_whatever_order_they_joined_in()
    {
        DeckManager.maxDeckIndex = 1;
        var heard = new List<DeckRefresh>();
        var notices = DeckNotices.Of(_lobby.World);
        // Joins in an order unlike the expected one, so a match cannot come from the order of
        // joining.
        foreach (var place in new[] { DeckRefresh.DeckTabs, DeckRefresh.MaskPage, DeckRefresh.SkillPage, DeckRefresh.RuneEffects, DeckRefresh.HeroCape })
            notices.Listen(place, () => heard.Add(place));
        // A second listener for the same place notes how many were heard before it; 5 means that
        // it ran after all the places, including the first DeckTabs listener.
        var tabsAt = -1;
        notices.Listen(DeckRefresh.DeckTabs, () => tabsAt = heard.Count);
        // The skill page is told first, so reading 1 here shows that the deck index changes before
        // any notice goes out.
        var skillPageSawDeck = -1;
        notices.Listen(DeckRefresh.SkillPage, () => skillPageSawDeck = DeckManager.deckIndex);

        Decks.SelectDeck(1);

        Assert.Equal([DeckRefresh.SkillPage, DeckRefresh.MaskPage, DeckRefresh.HeroCape, DeckRefresh.RuneEffects, DeckRefresh.DeckTabs], heard);
        Assert.Equal((5, 1), (tabsAt, skillPageSawDeck));
    }

    [Fact]
    public void The_battles_rune_effects_follow_the_deck()
    {
        DeckManager.maxDeckIndex = 1;
        var runes = RuneEffectManager.Create(_lobby.World);
        // One rune sits in slot 0 of deck 0 and the other in slot 0 of deck 1, so the name read
        // from slot 0 reveals which deck is in effect.
        RuneManager.dataObtainRuneList.Add(Rune("불꽃", mountDeck0: 0, mountDeck1: -1));
        RuneManager.dataObtainRuneList.Add(Rune("폭탄", mountDeck0: -1, mountDeck1: 0));
        runes.SettingMountingData(RuneManager.dataObtainRuneList);
        Assert.Equal("불꽃", runes.GetRuneName(0));

        Decks.SelectDeck(1);
        Assert.Equal("폭탄", runes.GetRuneName(0));

        Decks.SelectDeck(0);
        Assert.Equal("불꽃", runes.GetRuneName(0));
    }

    /// <summary>
    /// Each mount argument is the slot held in that deck, with -1 for not mounted; the third deck
    /// is left empty.
    /// </summary>
    private static DataObtainRune Rune(string id, int mountDeck0, int mountDeck1)
    {
        // Each minimum equals its maximum, which leaves the ranges no spread.
        var fields = new Dictionary<string, string>
        {
            [DataRune.TYPE] = "0", [DataRune.NAME] = id, [DataRune.ID] = id, [DataRune.INFO] = "",
            [DataRune.B_MIN] = "0.1", [DataRune.B_MAX] = "0.1", [DataRune.A_MIN] = "0.1", [DataRune.A_MAX] = "0.1",
            [DataRune.S_MIN] = "0.1", [DataRune.S_MAX] = "0.1", [DataRune.SP_MIN] = "0.1", [DataRune.SP_MAX] = "0.1",
        };
        return new DataObtainRune(new DataRune(fields, 0), 0, 0f, mountDeck0, mountDeck1, -1);
    }
}
