/*
 * Follows a mix and a making from the choice of runes to the request sent. A mix runs ToggleMix,
 * FilterForMix, three taps, Mix or Mix_Dia to open the confirm, then MixRunes to accept it; a
 * making adds the choice of an example before the three runes to consume. The owned list changes
 * as soon as the confirm is accepted, and AnswerAll then settles the queued requests. The tests
 * read the owned list, the cards, the balance and the sent price fields, which have to agree.
 */
using Game.Core;
using Game.Data;
using Game.Lobby.Runes;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;

namespace Game.Tests.Lobby.Runes;

/// <summary>Mixing and the rune maker: exactly three free runes go in, one rune comes out, paid once at the price file's price.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class RuneMixTests : IDisposable
{
    // Four free A runes (kinds 0, 3, 11, 15), one mounted A rune, two free S runes and one S+ rune.
    private const string Owned =
        "0,1,0.5,-1,-1,-1\n3,1,0.5,-1,-1,-1\n11,1,0.5,-1,-1,-1\n15,1,0.5,-1,-1,-1\n4,1,0.5,0,-1,-1\n" +
        "2,2,0.5,-1,-1,-1\n5,2,0.5,-1,-1,-1\n20,3,0.5,-1,-1,-1\n";

    /// <summary>
    /// Not readonly, because the S+ test replaces this lobby with one that owns other runes.
    /// </summary>
    private RuneLobby _lobby = new(Owned);

    public void Dispose() => _lobby.Dispose();

    private RunePanel Page => _lobby.Page;

    public static TheoryData<int, int, bool> Choices => new()
    {
        // cards tapped, cards chosen, a mix follows
        { 2, 2, false },
        { 3, 3, true },
        { 4, 3, true },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_mix_takes_exactly_three_chosen_runes_and_a_fourth_tap_is_not_taken(int tapped, int chosen, bool mixes)
    {
        Page.ToggleMix(true);
        Page.FilterForMix(1);
        Assert.Equal([0, 1, 2, 3], _lobby.Shown);
        for (var card = 0; card < tapped; card++) _lobby.Tap(card);

        Assert.Equal(chosen, _lobby.Marked.Length);
        Assert.Equal(mixes, Page.btnMix!.GameObject.ActiveSelf);
        // The whole chain is called even with two cards chosen, so that row shows that none of the
        // three steps goes ahead without a third rune.
        Page.Mix();
        Page.MixRunes();
        Page.MixAction();
        _lobby.AnswerAll();

        // A mix takes three runes and adds one: 8 - 3 + 1 = 6.
        Assert.Equal(mixes ? 6 : 8, _lobby.Owned.Count);
        Assert.Equal(_lobby.Owned, Page.runeList.Select(c => c.data));
        Assert.Equal(mixes ? ["200"] : [], _lobby.Sent(Const.NEED_TOKEN));
    }

    [Fact]
    public void A_second_confirm_press_mixes_nothing_more_and_an_action_without_three_chosen_mints_nothing()
    {
        Page.ToggleMix(true);
        Page.FilterForMix(1);
        for (var card = 0; card < 3; card++) _lobby.Tap(card);
        Page.Mix_Dia();
        Page.MixRunes();
        // The first call accepts the confirm and uses up the choice. This repeat and the direct
        // MixAction below must add no rune and no second payment, so six runes and a single 125
        // remain.
        Page.MixRunes();
        Page.MixAction();
        _lobby.AnswerAll();

        Assert.False(Page.IsMixConfirmOpen);
        Assert.Equal(6, _lobby.Owned.Count);
        Assert.Equal(["125"], _lobby.Sent(Const.NEED_CASH));
        Assert.Equal(100_000 - 125, _lobby.Player.Cash);
    }

    [Fact]
    public void Mixing_three_A_runes_gives_an_S_rune_of_the_seeded_kind_that_the_A_view_does_not_show()
    {
        // A second generator with the lobby's seed repeats its draws, so the order here must match
        // the mix: the kind first, then the value. An extra draw in between would change both
        // expectations.
        var draws = new Random(GrowthLobby.RandomSeed);
        var kind = RuneManager.dataRuneList[draws.Next(RuneManager.dataRuneList.Count)];
        // The drawn number goes through the saved-row text and its parser, so the expected value
        // has the same rounding as a rune read from a row.
        var value = DataObtainRune.ParseList($"0,0,{RandomDraw.Value(draws).ToString(System.Globalization.CultureInfo.InvariantCulture)},-1,-1,-1\n", RuneManager.dataRuneList)[0].value;
        Page.ToggleMix(true);
        Page.FilterForMix(1);
        // Cards 1 to 3 are kinds 3, 11 and 15, which leaves kind 0 and the mounted kind 4 at the
        // front of the list.
        for (var card = 1; card < 4; card++) _lobby.Tap(card);
        Page.Mix();
        Page.MixRunes();
        _lobby.AnswerAll();

        var made = _lobby.Owned[^1];
        Assert.Equal((2, kind, value, false), (made.grade, made.runeData, made.value, made.isMoutingAnyDeck));
        Assert.Equal(new[] { 0, 4 }, _lobby.Owned.Take(2).Select(r => r.runeData.index));
        Assert.Equal(1, Page.currentFilterGrade);
        // The view stays filtered on grade 1 while the new rune has grade 2, so its card exists
        // but is hidden.
        Assert.False(Page.runeList[^1].GameObject.ActiveSelf);
        Assert.True(Page.IsResultShown);
        Assert.Equal(made.name, Page.newRuneName!.Text);
        Assert.Equal(100_000 - 200, _lobby.Player.TrollToken);
    }

    [Fact]
    public void Entering_mix_mode_shows_the_free_S_plus_runes_and_an_S_plus_mix_stays_S_plus_at_the_files_price()
    {
        // The lobby from the field has to go first, since the owned runes and the page instance
        // are static and both lobbies would share them.
        _lobby.Dispose();
        _lobby = new RuneLobby("20,3,0.5,-1,-1,-1\n21,3,0.1,-1,-1,-1\n22,3,0.9,-1,-1,-1\n19,3,0.9,0,-1,-1\n");
        Page.ToggleMix(true);
        // The fourth rune is S+ too, but it is mounted in deck 0 and so is not offered.
        Assert.Equal([0, 1, 2], _lobby.Shown);
        Assert.Equal(LocalizeManager.GetString(TextId.RuneMixTopGradeHint), Page.mixHint!.Text);
        for (var card = 0; card < 3; card++) _lobby.Tap(card);
        Assert.Equal(DisplayNumbers.N0(DataObtainRune.MixNeedMaskTokenByGrade(3)), Page.mixNeedMaskToken!.Text);

        Page.Mix();
        Page.MixRunes();
        _lobby.AnswerAll();

        // Four runes less three plus one leaves two, and the new one has grade 3 again because
        // there is no higher grade to reach.
        Assert.Equal([3, 3], _lobby.Owned.Select(r => r.grade));
        Assert.Equal([DataObtainRune.MixNeedMaskTokenByGrade(3).ToString(System.Globalization.CultureInfo.InvariantCulture)], _lobby.Sent(Const.NEED_TOKEN));
    }

    [Fact]
    public void A_mix_the_balance_cannot_pay_once_queued_requests_are_counted_is_refused()
    {
        // Enough for one A mix: 300 - 200 leaves 100, which does not cover the S mix tried next
        // while the first request is still unanswered.
        _lobby.Player.TrollToken = 300;
        Page.ToggleMix(true);
        Page.FilterForMix(1);
        for (var card = 0; card < 3; card++) _lobby.Tap(card);
        Page.Mix();
        Page.MixRunes();
        _lobby.Tap(0);
        _lobby.Tap(1);
        Page.FilterForMix(2);
        // Two S runes were owned at the start. The third card shown here is the rune from the
        // first mix, which joins the list before the server answers.
        _lobby.Tap(_lobby.Shown[0]);
        _lobby.Tap(_lobby.Shown[1]);
        _lobby.Tap(_lobby.Shown[2]);
        Page.Mix();
        _lobby.AnswerAll();

        Assert.Equal([LocalizeManager.GetString(TextId.NotEnoughTrollTokens)], _lobby.Alerts);
        Assert.False(Page.IsMixConfirmOpen);
        Assert.Equal(100, _lobby.Player.TrollToken);
    }

    [Fact]
    public void The_maker_refuses_a_grade_with_too_few_free_runes_and_stays_on_the_examples()
    {
        Page.ToggleMake(true);
        // Two free S runes are owned, one short of the three a making consumes.
        Page.FilterForMake(2);
        _lobby.TapExample(0);
        Assert.True(Page.runeInfo!.IsOpen);

        Page.OnClickRuneMake();
        _lobby.Host.RunFrames(2);

        Assert.Equal([LocalizeManager.GetString(TextId.RuneMakerNotEnough)], _lobby.Alerts);
        Assert.Equal(RunePanel.ExampleStep, Page.makeModeIndex);
        Assert.True(Page.isMakeMode);
    }

    [Fact]
    public void A_making_gives_the_examples_kind_and_grade_at_the_make_price_and_a_second_confirm_makes_nothing()
    {
        Page.ToggleMake(true);
        Page.FilterForMake(1);
        // Takes the example after the first one shown, so the rune made must follow the choice and
        // not the first entry.
        _lobby.TapExample(Page.showWindowRuneList.FindIndex(e => e.GameObject.ActiveSelf) + 1);
        var example = Page.GetSelectedRuneForMake()!;
        Page.OnClickRuneMake();
        Assert.Equal(RunePanel.ConsumeStep, Page.makeModeIndex);
        // The consume step offers the four free A runes; the fifth A rune is mounted and stays
        // out.
        Assert.Equal([0, 1, 2, 3], _lobby.Shown);
        for (var card = 0; card < 3; card++) _lobby.Tap(card);

        Page.MakeWithMaskToken();
        Page.DoMakeRune();
        Page.DoMakeRune();
        // Called directly after the confirm was already accepted twice, this must also make
        // nothing: one price of 2000 is sent and 8 - 3 + 1 = 6 runes remain.
        Page.DoMakeRuneAction();
        _lobby.AnswerAll();

        var made = _lobby.Owned[^1];
        Assert.Equal((example.runeData, 1), (made.runeData, made.grade));
        Assert.Equal(6, _lobby.Owned.Count);
        Assert.Equal(["2000"], _lobby.Sent(Const.NEED_TOKEN));
        Assert.Equal(RunePanel.ExampleStep, Page.makeModeIndex);
    }

    [Fact]
    public void The_makers_back_closes_the_confirm_then_the_panel_then_the_consume_step_then_the_maker()
    {
        Page.ToggleMake(true);
        Page.FilterForMake(1);
        _lobby.TapExample(Page.showWindowRuneList.FindIndex(e => e.GameObject.ActiveSelf));
        Page.OnClickRuneMake();
        for (var card = 0; card < 3; card++) _lobby.Tap(card);
        Page.MakeWithDia();
        Page.OnClickRuneInfo();
        var steps = new List<(bool Confirm, bool Info, int Step, bool Maker)>();
        // Each back press must close one layer. The first drops the confirm and leaves the info
        // panel open at step 1, the second drops the panel, the third returns to step 0 and the
        // fourth leaves the maker at step -1.
        for (var i = 0; i < 4; i++)
        {
            _lobby.Host.PressBack();
            _lobby.Host.RunFrames(2);
            steps.Add((Page.IsMakeConfirmOpen, Page.runeInfo!.IsOpen, Page.makeModeIndex, Page.isMakeMode));
        }

        Assert.Equal([(false, true, 1, true), (false, false, 1, true), (false, false, 0, true), (false, false, -1, false)], steps);
        Assert.Empty(_lobby.Growth.Sent);
    }
}
