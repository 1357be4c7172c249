/*
 * Opens the real lobby on its challenge page and checks the cards, the start button and the back
 * step. OpenLobby fills the static box and challenge tables first, because the scene is built from
 * them, then loads the menu and selects the page. The tests act through the Picker singleton and
 * run frames to let swipes and scene loads finish.
 */
using Engine.UI;
using Game.Art;
using Game.Battle.Pickers;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Scenes;
using Game.Tests.Battle;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Lobby;

/// <summary>The challenge page of the real lobby, headless: its cards, the start button and the back step.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class ChallengePickerTests : IDisposable
{
    private readonly ClientWorld _client = new();

    public ChallengePickerTests() => BattleTables.Load();

    public void Dispose() => _client.Dispose();

    private ChallengeManager Picker => ChallengeManager.Instance!;

    /// <summary>
    /// Each line of slots is one box slot: "-1,-1" is free and "0,1" is taken. Tables must be set
    /// before the scene loads.
    /// </summary>
    private void OpenLobby(int best, int current, string slots)
    {
        BattleTables.LoadBoxes();
        DataObtainBox.LoadMember(slots);
        DataChallenge.BestLevel = best;
        DataChallenge.CurrentLevel = current;
        UiSetup.Install(_client.World, new ApproximateTextMeasurer());
        _client.World.Scenes.Register(SceneNames.NewMenu, NewMenuScene.Build);
        // An empty scene is enough here, since the start button is judged by the active scene's
        // name.
        _client.World.Scenes.Register(SceneNames.MainChallenge, _ => { });
        _client.World.Scenes.Load(SceneNames.NewMenu);
        _client.Host.RunFrames(3);
        PageManager.Instance!.Select(SceneNames.Challenge);
        // Gives the page change and the cards time to settle before a test reads them.
        _client.Host.RunFrames(60);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(12, 5, 13)]
    [InlineData(300, 300, 301)]
    public void The_cards_run_from_level_0_to_the_best_with_the_best_in_white_and_the_chosen_one_in_front(int best, int current, int cards)
    {
        OpenLobby(best, current, "-1,-1\n");
        Assert.Equal(cards, Picker.swiperList.Count);
        Assert.Equal(current, Picker.currentIndex);
        // Levels start at 0, so the card at index best is the last one; a best of 12 gives 13
        // cards.
        var last = (ChallengeList)Picker.swiperList[best];
        Assert.Equal(best.ToString(DisplayNumbers.Format), last.text!.Text);
        Assert.Equal(ArtPalette.White, last.text.Color);
        // With a best of 0 the first card is also the best and therefore white, so the ink check
        // is skipped.
        if (best > 0) Assert.Equal(ArtPalette.Ink, ((ChallengeList)Picker.swiperList[0]).text!.Color);
    }

    [Fact]
    public void With_every_box_slot_taken_start_warns_and_the_back_step_closes_the_warning()
    {
        OpenLobby(3, 2, "0,1\n0,1\n0,1\n0,1\n0,1\n");
        Picker.btnGo!.OnClick.Invoke();
        _client.Host.RunFrames(2);
        Assert.True(Picker.warning!.ActiveSelf);
        Assert.Equal(SceneNames.NewMenu, _client.World.Scenes.ActiveSceneName);

        // The first back step closes just the warning and stays on the page; the second leaves for
        // home.
        AllPanelController.Instance!.QuitPanel();
        Assert.False(Picker.warning.ActiveSelf);
        Assert.Equal(SceneNames.Challenge, PageManager.Instance!.currentPage!.pageName);
        AllPanelController.Instance.QuitPanel();
        _client.Host.RunFrames(2);
        Assert.Equal(PageManager.Home, PageManager.Instance.currentPage!.pageName);
    }

    [Fact]
    public void With_a_free_slot_start_plays_the_card_in_front_and_go_last_brings_the_best_forward()
    {
        OpenLobby(7, 2, "0,1\n-1,-1\n");
        Picker.btnGoLast!.OnClick.Invoke();
        // The swipe from card 2 to card 7 takes frames, and start plays whichever card is in front
        // when it is tapped.
        _client.Host.RunFrames(90);
        Assert.Equal(7, Picker.currentIndex);
        Picker.btnGo!.OnClick.Invoke();
        _client.Host.RunFrames(2);
        Assert.Equal(7, DataChallenge.CurrentLevel);
        Assert.Equal(SceneNames.MainChallenge, _client.World.Scenes.ActiveSceneName);
    }
}
