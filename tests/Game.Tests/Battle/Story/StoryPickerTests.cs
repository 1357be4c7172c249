/*
 * Runs the real lobby scene without a window and checks the story map cards, the difficulty choice
 * and the stage page. Most tests set map progress or a preference first and then call Enter, which
 * loads the menu and opens the story page, so that the pages are built from those values. They
 * then press buttons through their click events, run frames until the scrolling has settled, and
 * read the managers, the cards and the collected alerts. Map progress lives in static tables
 * shared between tests.
 */
using Engine.Preferences;
using Engine.UI;
using Game.Battle.Story;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Scenes;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Battle.Story;

/// <summary>The real lobby scene, headless: the story map page, the difficulty and the stage page.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class StoryPickerTests : IDisposable
{
    private readonly ClientWorld _client = new();
    private readonly List<string> _alerts = new();

    public StoryPickerTests()
    {
        BattleTables.Load();
        UiSetup.Install(World, new ApproximateTextMeasurer());
        World.Scenes.Register(SceneNames.NewMenu, NewMenuScene.Build);
        // Starting a stage only has to reach this scene by name, so it is left empty.
        World.Scenes.Register(SceneNames.Timeattack, _ => { });
        _client.Player._alert = Overlays.CreateAlert(World);
        // Collects each message as it is shown, so tests can compare the whole list and notice an
        // extra alert.
        _client.Player._alert.MessageChanged += _alerts.Add;
    }

    private Engine.Core.World World => _client.World;
    private Engine.Hosting.HeadlessHost Host => _client.Host;
    /// <summary>
    /// Looked up anew on each use, and there only once Enter has loaded the scene.
    /// </summary>
    private StoryManager Story => StoryManager.Instance!;
    private StageManager Stages => StageManager.Instance!;
    private PreferenceStore Prefs => World.Services.Get<PreferenceStore>();

    public void Dispose()
    {
        // The static map data outlives the client's world, so the frontier and the current map are
        // put back for the next test.
        DataMap.ChallengeableMapIndex = 0;
        DataMap.SetCurrentMap(0);
        _client.Dispose();
    }

    private void Enter(int currentMap, int frontierMap)
    {
        // Both maps are set before the scene loads, because the story page picks its opening card
        // and locks from them.
        DataMap.ChallengeableMapIndex = frontierMap;
        DataMap.SetCurrentMap(currentMap);
        World.Scenes.Load(SceneNames.NewMenu);
        Host.RunFrames(3);
        PageManager.Instance!.Select("Story");
        // Selecting the page starts a scroll; the card index is read only after these frames have
        // let it come to rest.
        Host.RunFrames(60);
    }

    /// <summary>
    /// The card is the map's place within its group of ten, held to at most 7. Map 12 gives card 2,
    /// while maps 9 and 29 both have place 9 and stop at 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 7)]
    [InlineData(12, 2)]
    [InlineData(29, 7)]
    public void The_story_page_opens_on_the_current_maps_card_within_its_group(int currentMap, int card)
    {
        Enter(currentMap, 29);
        Assert.Equal(card, Story.currentIndex);
    }

    [Fact]
    public void Go_scrolls_to_at_most_card_seven_and_the_arrows_hide_at_the_ends()
    {
        Enter(0, 0);
        Assert.False(Story.btnLeft!.ActiveSelf);
        Story.Go(9);
        Host.RunFrames(60);
        Assert.Equal(7, Story.currentIndex);
        Assert.Equal((true, false), (Story.btnLeft.ActiveSelf, Story.btnRight!.ActiveSelf));
    }

    [Fact]
    public void A_card_beyond_the_frontier_shows_the_lock_and_alerts_without_moving()
    {
        // With the frontier at map 1, card 2 is the first locked one.
        Enter(0, 1);
        var card = Card(2);
        Assert.Equal((true, false), (card.stageLock!.GameObject.ActiveSelf, card.stageText!.GameObject.ActiveSelf));
        card.btn!.OnClick.Invoke();
        Host.RunFrames(2);
        Assert.Equal([LocalizeManager.GetString(TextId.MapLocked)], _alerts);
        Assert.Equal((0, "Story"), (DataMap.CurrentMap.index, PageManager.Instance!.currentPage!.pageName));
    }

    [Theory]
    [InlineData(5, "5 / 80")]
    [InlineData(80, "80 / 80")]
    public void An_open_card_shows_its_frontier_stage_out_of_the_last(int frontier, string text)
    {
        // Set before Enter, so that the card is filled in with this stage.
        DataMap.GetAt(0).ChallengeStageIndex = frontier;
        Enter(0, 0);
        Assert.Equal(text, Card(0).stageText!.Text);
        Assert.False(Card(0).stageLock!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0, EDifficulty.Easy)]
    [InlineData(true, 1, EDifficulty.Hard)]
    [InlineData(true, 2, EDifficulty.NoMercy)]
    [InlineData(true, 3, EDifficulty.Easy)]
    [InlineData(true, -1, EDifficulty.Easy)]
    public void The_difficulty_comes_from_its_preference_and_odd_values_read_as_easy(bool stored, int value, EDifficulty expected)
    {
        // The unstored case leaves the preference missing. Stored values 3 and -1 lie outside the
        // three difficulties and must read as Easy too.
        if (stored) Prefs.SetInt(DifficultyManager.currentDifficultyStr, value);
        Enter(0, 0);
        Assert.Equal(expected, DifficultyManager.Instance!.CurrentDifficulty);
        // Each difficulty covers ten maps, so on Hard card 0 shows map 10 and on NoMercy map 20.
        Assert.Equal(DataMap.GetAt(10 * (int)expected).name, Card(0).mapName!.Text);
    }

    [Fact]
    public void Choosing_hard_before_the_first_group_is_done_shows_its_maps_locked()
    {
        // Hard begins at map 10, so a frontier of 3 leaves all ten of its maps locked.
        Enter(3, 3);
        Click("DifficultyHard");
        Assert.Equal(1, Prefs.GetInt(DifficultyManager.currentDifficultyStr));
        // Changing the difficulty swaps the maps behind the cards but keeps the scroll position.
        Assert.Equal(3, Story.currentIndex);
        Assert.All(Enumerable.Range(0, 10), i => Assert.True(Card(i).stageLock!.GameObject.ActiveSelf));
        Assert.Equal(DataMap.GetAt(10).name, Card(0).mapName!.Text);
        Card(0).btn!.OnClick.Invoke();
        Host.RunFrames(2);
        Assert.Equal([LocalizeManager.GetString(TextId.MapLocked)], _alerts);
    }

    [Fact]
    public void Escape_before_the_first_map_is_done_alerts()
    {
        Enter(0, 0);
        Click("Escape");
        Assert.Equal([LocalizeManager.GetString(TextId.FinishFirstMapFirst)], _alerts);
    }

    [Fact]
    public void An_open_map_opens_its_stage_page_on_its_current_stage()
    {
        // The frontier stage and the current stage differ, so the check below can tell which of
        // them the page opens on.
        DataMap.GetAt(1).ChallengeStageIndex = 3;
        DataMap.GetAt(1).CurrentStageIndex = 2;
        Enter(0, 1);
        Card(1).btn!.OnClick.Invoke();
        Host.RunFrames(60);
        Assert.Equal(("Stage", 1), (PageManager.Instance!.currentPage!.pageName, DataMap.CurrentMap.index));
        // Stages run from 0 to 80, which makes 81 entries.
        Assert.Equal((81, 2), (Stages.swiperList.Count, Stages.currentIndex));
        Assert.Equal(DataMap.GetAt(1).name, Stages.title!.Text);
        Assert.True(Stages.btnGo!.GameObject.ActiveSelf && Stages.btnGo.Interactable);
    }

    [Fact]
    public void Beyond_the_frontier_a_stage_is_grey_and_its_start_cannot_be_clicked()
    {
        DataMap.GetAt(0).ChallengeStageIndex = 3;
        Enter(0, 0);
        PageManager.Instance!.Select("Stage");
        // Scrolling past the frontier is allowed; only starting is refused there.
        Stages.Go(5);
        Host.RunFrames(60);
        var labels = Stages.swiperList.Cast<StageList>().Select(c => c.text!.Color).ToArray();
        // The frontier stage itself counts as open: with the frontier at 3, label 3 is black and
        // label 4 is the first grey one.
        Assert.Equal(Engine.Rendering.Color.Black, labels[3]);
        Assert.Equal(StageList.gray, labels[4]);
        Assert.Equal(5, Stages.currentIndex);
        Assert.True(Stages.btnGo!.GameObject.ActiveSelf);
        Assert.False(Stages.btnGo.Interactable);

        // Jumps back to the frontier stage, where starting is possible again.
        Stages.btnGoLastLevel!.OnClick.Invoke();
        Host.RunFrames(60);
        Assert.Equal(3, Stages.currentIndex);
        Assert.True(Stages.btnGo.Interactable);
    }

    [Fact]
    public void Start_plays_the_selected_stage()
    {
        DataMap.GetAt(0).ChallengeStageIndex = 3;
        Enter(0, 0);
        PageManager.Instance!.Select("Stage");
        // Stage 2 is below the frontier of 3, so the last check shows that the selected stage is
        // played and not the furthest one.
        Stages.Go(2);
        Host.RunFrames(60);
        Stages.btnGo!.OnClick.Invoke();
        Host.RunFrames(1);
        Assert.Equal((SceneNames.Timeattack, 2), (World.Scenes.ActiveSceneName, DataMap.CurrentMap.CurrentStageIndex));
    }

    /// <summary>
    /// Counts by place in the list, so the map behind a card depends on the chosen difficulty.
    /// </summary>
    private StoryList Card(int i) => Story.storyLists[i];

    private void Click(string name)
    {
        // A missing object or button throws here. The two frames that follow let the page react
        // before a test reads it.
        World.FindByName(name)!.GetComponent<Button>()!.OnClick.Invoke();
        Host.RunFrames(2);
    }
}
