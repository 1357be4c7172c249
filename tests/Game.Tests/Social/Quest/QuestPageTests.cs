/*
 * Tests the quest page as a player meets it, inside the growth lobby with the sample quest table.
 * The constructor has the lobby run RunLong, which makes the quest managers and loads table and
 * levels, and then opens the page. Tests set the progress through static state such as the advert
 * count, move to a card, press buttons and read cards, alerts, requests or the badge. Frames are
 * run after each press or move, since alerts, the sliding row and the badge follow over time.
 */
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Net.Endpoints;
using Game.Scenes;
using Game.Social.Adverts;
using Game.Social.Quest;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;
using Game.Tests.Support;
using LocalServer.Hosting;

namespace Game.Tests.Social.Quest;

/// <summary>The "Quest" page in the real lobby with the sample quest table: cards, refusals, the claim, the panel, the badge.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class QuestPageTests : IDisposable
{
    private readonly GrowthLobby _lobby;

    public QuestPageTests()
    {
        _lobby = new GrowthLobby(runLong: RunLong);
        _lobby.Open(QuestManager.PageName);
    }

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// Looked up at each use, so the helper never holds on to a page from an earlier lobby.
    /// </summary>
    private static QuestManager Page => QuestManager.Instance!;

    // What the loading scene makes, with the sample table loaded and every ladder at the new member's level 1.
    private static void RunLong(ClientWorld client)
    {
        var player = client.Player;
        var world = client.World;
        world.CreateObject(nameof(QuestDataManager), player.Transform).AddComponent<QuestDataManager>();
        var play = world.CreateObject(nameof(PlayTypeQuestDataManager), player.Transform).AddComponent<PlayTypeQuestDataManager>();
        world.CreateObject(nameof(QuestAlertUpdater), player.Transform).AddComponent<QuestAlertUpdater>();
        var text = File.ReadAllText(DefaultFolders.Content() + ContentPaths.Data(QuestDataManager.FileKind));
        Assert.True(QuestDataManager.TryParseQuestData(text));
        // The entries follow the card order. The third puts the play ladder at level 3, the row
        // that asks for 3 skills; the other ladders stand at level 1.
        QuestDataManager.LoadLevelIndexToDic([1, 1, 3, 1, 1]);
        // Needs the parsed rows and the stored levels, so it comes after both.
        play.StartPlayTypeQuest();
        // Above the 10,000 members the ranking ladder asks for, so that this rule refuses a claim
        // only where a test lowers the number.
        player.TotalUserNum = 20_000;
    }

    private void GoTo(int card)
    {
        Page.Go(card);
        // Gives the row a second to slide; the check below fails here, and not in a later step, if
        // it has not settled on the card.
        _lobby.Host.RunFrames(60);
        Assert.Equal(card, Page.currentIndex);
    }

    /// <summary>
    /// Counts the claims that reached the HTTP client; zero means that the page refused without
    /// asking the server.
    /// </summary>
    private int QuestRequests => _lobby.Client.Http.SentTo(Const.URL_QUEST_COMPLETE).Count;

    [Fact]
    public void Each_card_shows_its_ladders_current_row_with_title_and_progress()
    {
        OvixAdsBtn.showCount = 1;
        // The constructor has already filled the page, so the new advert count shows only after a
        // redraw.
        Page.UiUpdate();

        Assert.Equal(Enumerable.Range(0, 5), Page.questLists.Select(card => card.questType));
        Assert.Equal(["Story #1", "Challenge #1", "Play quests #3", "Challenge ranking #1", "Watch an ad #1"], Page.questLists.Select(card => card.levelText!.Text));
        Assert.Equal("1 / 2", Page.questLists[4].questContentsText!.Text);
        Assert.Equal("Learn 3 skills", Page.questLists[2].questContentsText!.Text);
    }

    /// <summary>
    /// The cases sit on the limits: 9,999 members fail and 10,000 pass, and level 10 is past the
    /// last row, 9. The finished ranking ladder gets enough members and a best level of 5, so
    /// neither of the other ranking refusals can answer first.
    /// </summary>
    public static TheoryData<string, Action<GameManager>, int, int> Refusals => new()
    {
        // case, state, card, alert text
        { "ranking with too few members", static p => (p.TotalUserNum, DataChallenge.BestLevel) = (9999, 5), 3, TextId.RankingQuestNeedsPlayers },
        { "ranking before any challenge", static p => (p.TotalUserNum, DataChallenge.BestLevel) = (10_000, 0), 3, TextId.RankingQuestNeedsChallenge },
        { "a finished ladder", static _ => QuestDataManager.LevelIndexByQuestTypeDic[0] = 10, 0, TextId.QuestLadderFinished },
        { "a ranking ladder finished", static p => (p.TotalUserNum, DataChallenge.BestLevel, QuestDataManager.LevelIndexByQuestTypeDic[3]) = (10_000, 5, 10), 3, TextId.QuestLadderFinished },
        { "not cleared yet", static _ => DataChallenge.BestLevel = 0, 1, TextId.QuestNotCleared },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_claim_that_cannot_be_made_alerts_why_and_moves_nothing(string _, Action<GameManager> state, int card, int text)
    {
        state(_lobby.Player);
        // Takes a copy, so the final comparison is with the levels before the presses and not with
        // the live dictionary itself.
        var levels = QuestDataManager.LevelIndexByQuestTypeDic.ToDictionary();
        GoTo(card);

        Page.OnClickRewardBtn();
        _lobby.Host.RunFrames(1);
        Page.OnClickShowQuestInfo();
        _lobby.Host.RunFrames(1);

        // The information button refuses for the same reasons as the claim, except that an
        // uncleared quest may still be looked at. That case gives one alert and an open panel; the
        // others give the same alert twice and no panel.
        var opens = text == TextId.QuestNotCleared;
        Assert.Equal(opens ? [LocalizeManager.GetString(text)] : Enumerable.Repeat(LocalizeManager.GetString(text), 2), _lobby.Alerts);
        Assert.Equal(opens, Page.questInfoCanvas!.ActiveSelf);
        Assert.Equal(levels, QuestDataManager.LevelIndexByQuestTypeDic);
        Assert.Equal(0, QuestRequests);
    }

    [Fact]
    public void A_finished_ladder_shows_its_last_row_in_the_unable_colour()
    {
        OvixAdsBtn.showCount = 99;
        // Level 10 has no row of its own: the card stays on row 9, and a finished ladder is never
        // cleared, whatever the progress.
        QuestDataManager.LevelIndexByQuestTypeDic[4] = 10;
        Page.UiUpdate();

        var card = Page.questLists[4];
        Assert.Equal((9, "Watch an ad #9"), (card.questData!.questLevel, card.levelText!.Text));
        Assert.False(card.IsCleared());
        Assert.Equal(card.unableColor, card.rewardBtnImg!.Color);
    }

    [Fact]
    public void Two_quick_claims_on_a_cleared_card_claim_it_once_and_pay_at_the_requests_turn()
    {
        // Exactly the need of the first advert row, so the card can be claimed.
        OvixAdsBtn.showCount = 2;
        GoTo(4);
        var coins = _lobby.Player.Coin;
        Assert.Equal(Page.questLists[4].ableColor, Page.questLists[4].rewardBtnImg!.Color);

        Page.OnClickRewardBtn();
        // Pressed again before any frame or reply, when only the level already moved on can stop a
        // second claim.
        Page.OnClickRewardBtn();
        _lobby.Host.RunFrames(1);

        // The ladder moved at the press; the second press was judged against the next row (need 3).
        Assert.Equal(2, QuestDataManager.LevelIndexByQuestTypeDic[4]);
        Assert.Equal("Watch an ad #2", Page.questLists[4].levelText!.Text);
        Assert.Equal([LocalizeManager.GetString(TextId.QuestNotCleared)], _lobby.Alerts);
        _lobby.AnswerAll();
        // Single proves that two presses sent one request. Its body names level 1, the row that
        // was claimed, although the ladder already stands at 2.
        var claim = Assert.Single(_lobby.Client.Http.SentTo(Const.URL_QUEST_COMPLETE));
        var body = System.Text.Encoding.UTF8.GetString(claim.Body!);
        Assert.Contains("questType=4", body);
        Assert.Contains("questLevel=1", body);
        // Read after the reply has been handled; the reward is the 10,000 coins of the first row,
        // paid once.
        Assert.Equal(coins + 10_000, _lobby.Player.Coin);
    }

    [Fact]
    public void The_information_panel_shows_the_quest_and_the_back_step_closes_it()
    {
        OvixAdsBtn.showCount = 1;
        GoTo(4);

        _lobby.PressByKeyboard("QuestInfo");

        var info = Page.questInfo!;
        Assert.True(Page.questInfoCanvas!.ActiveSelf);
        Assert.Equal(("Watch an ad #1", "Ads: 2 adverts", "50.0% (1/2)"), (info.titleText!.Text, info.questInfoText!.Text, info.questStatusText!.Text));
        Assert.Equal(0.5f, info.questStatusBarImg!.FillAmount);
        Assert.Equal((LocalizeManager.GetNumText(10_000L), "15", "10"), (info.rewardCoinText!.Text, info.rewardDiaText!.Text, info.rewardMaskTokenText!.Text));
        Assert.Equal(info.UnclearColor, info.rewardBtnImg!.Color);

        _lobby.Back();
        // The back step is used up by the panel: it closes, and the quest page stays the current
        // one.
        Assert.False(Page.questInfoCanvas.ActiveSelf);
        Assert.Equal(QuestManager.PageName, PageManager.Instance!.currentPage!.pageName);
    }

    [Fact]
    public void The_arrow_keys_leave_the_row_alone_while_the_information_panel_is_open()
    {
        // Card 2 has a neighbour on either side, so both arrow keys could move the row.
        GoTo(2);
        Page.OnClickShowQuestInfo();
        _lobby.Host.RunFrames(2);

        _lobby.Host.StrokeKey(Key.Right, 30);
        _lobby.Host.StrokeKey(Key.Left, 30);
        // One stroke more to the left than to the right: if the strokes reached the row it would
        // end on card 1, so they cannot cancel out and pass unnoticed.
        _lobby.Host.StrokeKey(Key.Left, 30);
        Assert.Equal(2, Page.currentIndex);

        _lobby.Back();
        _lobby.Host.StrokeKey(Key.Right, 60);
        Assert.Equal(3, Page.currentIndex);
    }

    [Fact]
    public void The_badge_shows_while_a_quest_is_claimable_and_the_quest_button_goes_to_its_card()
    {
        // Nothing here asks the badge to refresh, so each reading waits a little over a second for
        // it to follow the progress.
        _lobby.Host.RunFrames(70);
        var badge = QuestManager.clearAlertObj!;
        Assert.False(badge.ActiveSelf);

        OvixAdsBtn.showCount = 2;
        _lobby.Host.RunFrames(70);
        Assert.True(badge.ActiveSelf);

        // Leaves the page first, so that the bottom bar button has to open it again. It then lands
        // on card 4, the claimable one, and not on the first card.
        _lobby.Open(PageManager.Home);
        _lobby.PressByKeyboard("Place" + LobbyBottomBar.QuestIndex);
        _lobby.Host.RunFrames(60);
        Assert.Equal((QuestManager.PageName, 4), (PageManager.Instance!.currentPage!.pageName, Page.currentIndex));
    }

    [Fact]
    public void A_counted_advert_moves_the_page_to_the_advert_card()
    {
        // Raises only the notice and leaves the advert count alone, which shows that the move does
        // not depend on the quest being cleared.
        Notices.Of(_lobby.World).Raise(new AdvertCounted());
        _lobby.Host.RunFrames(60);

        Assert.Equal(QuestRules.AdvertType, Page.currentIndex);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_play_quest_done_while_the_page_shows_moves_it_to_the_play_card(bool shown, int card)
    {
        // Lets the play watcher start before the skills are learned, so that the quest is finished
        // while it is being watched.
        _lobby.Host.RunFrames(3);
        if (!shown) _lobby.Open(PageManager.Home);
        var skills = Enumerable.Range(0, DataSkill.Count).Select(DataSkill.GetAt).ToList();
        // Level 0 counts as learned, so three skills meet the row's need of 3.
        for (var i = 0; i < 3; i++) skills[i].CurrentLevel = 0;

        _lobby.Host.RunFrames(60);

        // Holds in both cases; only the move to the card depends on the page being shown.
        Assert.True(Page.questLists[2].IsCleared());
        Assert.Equal(card, Page.currentIndex);
    }
}
