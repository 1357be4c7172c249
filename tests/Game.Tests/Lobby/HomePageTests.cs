/*
 * Runs the real lobby scene without a window and checks its home page: the row of map cards, the
 * header, the bottom bar, pop-ups and keyboard focus. The constructor loads the tables, registers
 * the scenes and attaches an alert recorder before it loads the lobby, and then runs a few frames
 * so the page is built. Tests act through Tap, which invokes a card's click handler, or Step,
 * which strokes a key, and read the result from the menu, the current page or the recorded alerts.
 * Map progress is static, so it is set before each test and cleared afterwards.
 */
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Scenes;
using Game.Tests.Battle;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Lobby;

/// <summary>The real lobby scene, headless: the home page's menu row, its cards, the bottom bar and the keys.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class HomePageTests : IDisposable
{
    private readonly ClientWorld _client = new();
    private readonly List<string> _alerts = new();

    public HomePageTests()
    {
        BattleTables.Load();
        // Progress 0 leaves only the first map open and keeps the challenge locked; tests that
        // need more raise it themselves.
        DataMap.ChallengeableMapIndex = 0;
        DataMap.SetCurrentMap(0);
        UiSetup.Install(World, new ApproximateTextMeasurer());
        World.Scenes.Register(SceneNames.NewMenu, NewMenuScene.Build);
        // An empty builder is enough for this scene name to be known without building a battle.
        World.Scenes.Register(SceneNames.Timeattack, _ => { });
        _client.Player._alert = Overlays.CreateAlert(World);
        _client.Player._alert.MessageChanged += _alerts.Add;
        World.Scenes.Load(SceneNames.NewMenu);
        Host.RunFrames(3);
    }

    private Engine.Core.World World => _client.World;
    private Engine.Hosting.HeadlessHost Host => _client.Host;
    private MenuManager Menu => MenuManager.Instance!;

    public void Dispose()
    {
        DataMap.ChallengeableMapIndex = 0;
        _client.Dispose();
    }

    [Fact]
    public void The_menu_row_holds_a_card_per_map_then_the_challenge_and_the_training_three_to_a_screen()
    {
        // The two extra cards are the challenge and the training, which follow the maps.
        Assert.Equal(DataMap.Count + 2, Menu.swiperList.Count);
        Assert.Equal(Ui.Width / 3, Menu.space);
        Assert.Equal("Home", PageManager.Instance!.currentPage!.pageName);
        Assert.Equal(0, Menu.currentIndex);
    }

    [Fact]
    public void The_arrows_hide_at_the_first_card_and_at_the_last_card_dragging_reaches()
    {
        Assert.False(Menu.btnLeft!.ActiveSelf);
        Step(Key.Right);
        Assert.Equal((true, true), (Menu.btnLeft.ActiveSelf, Menu.btnRight!.ActiveSelf));
        // One press per card is more than the row needs, so this also shows that it stops. Three
        // cards fit on the screen, so the last index is the count less 3: with 10 cards, index 7
        // shows the last three.
        for (var i = 0; i < Menu.swiperList.Count; i++) Step(Key.Right);
        Assert.Equal(Menu.swiperList.Count - 3, Menu.currentIndex);
        Assert.False(Menu.btnRight.ActiveSelf);
    }

    [Fact]
    public void A_locked_card_tells_why_and_stays_in_the_lobby()
    {
        Tap("Map1");
        Tap("Challenge");

        // Each locked card gives its own reason, and the alerts are compared in tap order.
        Assert.Equal([LocalizeManager.GetString(TextId.MapLocked), LocalizeManager.GetString(TextId.FinishFirstMapFirst)], _alerts);
        Assert.Equal(SceneNames.NewMenu, World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_card_whose_scene_is_not_built_yet_says_so_and_the_open_challenge_card_opens_its_picker()
    {
        Tap("Training");
        Assert.Equal([LocalizeManager.GetString(TextId.NotOpenYet)], _alerts);

        // Progress is raised after the cards were built, so the tap must look at the current value
        // and not at a lock fixed when the page was made.
        DataMap.ChallengeableMapIndex = 1;
        Tap("Challenge");
        Assert.Equal(SceneNames.Challenge, PageManager.Instance!.currentPage!.pageName);
    }

    [Fact]
    public void An_open_map_card_opens_that_maps_stage_page()
    {
        Tap("Map0");

        // The stage list is a page inside the lobby, so the page changes while the active scene
        // stays the same.
        Assert.Equal(("Stage", SceneNames.NewMenu), (PageManager.Instance!.currentPage!.pageName, World.Scenes.ActiveSceneName));
        Assert.Equal(0, DataMap.CurrentMap.index);
    }

    [Fact]
    public void Every_bottom_place_opens_its_page_and_wears_no_lock()
    {
        for (var i = 0; i < LobbyBottomBar.Places.Count; i++)
        {
            Assert.Null(World.FindByName("Place" + i)!.FindChild("Lock"));
        }
        var shop = World.FindByName("Place2")!.GetComponent<BtnAnim>()!;

        // The bottom bar's button is driven by a pointer press and release, so the page opens
        // through the pointer handlers and not a direct click call.
        shop.OnPointerDown(default);
        shop.OnPointerUp(default);
        Host.RunFrames(1);

        Assert.Empty(_alerts);
        Assert.Equal("ShopBox", PageManager.Instance!.currentPage!.pageName);
    }

    [Fact]
    public void Without_ranks_both_labels_say_so()
    {
        var noRank = LocalizeManager.GetString(TextId.NoRank);
        Assert.Equal(noRank, World.FindByName("StoryRank")!.FindChild("Value")!.GetComponent<Label>()!.Text);
        Assert.Equal(noRank, World.FindByName("Challenge")!.FindChild("Face/Rank")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Tab_moves_the_focus_ring_and_enter_clicks_the_focused_button()
    {
        var focus = World.FindObjectOfType<KeyboardFocus>()!;
        var right = World.FindByName("Right")!.GetComponent<Button>()!;
        // The limit of 40 tabs turns an unreachable button into a failed check instead of an
        // endless loop.
        for (var i = 0; i < 40 && !ReferenceEquals(focus.Focused, right); i++) Step(Key.Tab);
        Assert.Same(right, focus.Focused);

        Step(Key.Enter);
        Host.RunFrames(40);

        Assert.Equal(1, Menu.currentIndex);
    }

    [Fact]
    public void The_header_rolls_the_coins_to_a_new_balance_and_shows_the_mask_the_deck_wears()
    {
        var header = World.FindObjectOfType<LobbyHeader>()!;
        // The icon is kept from before a mask is worn, so the later check can tell that it
        // changed.
        var bare = header.maskIcon!.Sprite;
        DataObtainMask.Load("", [-1, -1, -1], new Random(1));
        var notices = Notices.Of(World);
        var mask = DataObtainMask.AddByMaskGrade(1, 0, new Random(2), notices);
        // The new mask is the last record, hence Count - 1, and it is worn by the current deck,
        // the one the header shows.
        DataObtainMask.Use(DataObtainMask.Count - 1, DeckManager.deckIndex, notices);
        _client.Player.Coin = 12_345;

        // The header counts up to the new balance over many frames, so the label is read only
        // after the roll has had time to end.
        Host.RunFrames(240);

        Assert.Equal(LocalizeManager.GetNumText(12_345L), header.coinText!.Text);
        Assert.NotSame(bare, header.maskIcon.Sprite);
        // The header must show the very sprite the stage wardrobe gives for this mask, not merely
        // a different one.
        Assert.Same(new StageWardrobe(Ui.ArtOf(World)).Mask(mask), header.maskIcon.Sprite);
        DataObtainMask.Load("", [-1, -1, -1], new Random(1));
    }

    [Fact]
    public void Under_a_pop_up_the_focus_ring_reaches_only_the_pop_ups_buttons()
    {
        var focus = World.FindObjectOfType<KeyboardFocus>()!;
        // The pop-up is still hidden at this point, so its button is found only with hidden
        // objects included.
        var ok = World.FindByName("Ok", includeHidden: true)!.GetComponent<Button>()!;
        _client.Player._alert!.Show("refused");
        Host.RunFrames(1);

        // Several tabs in a row show that the ring comes back to the only button it may reach and
        // never slips to the page beneath.
        for (var i = 0; i < 3; i++)
        {
            Step(Key.Tab);
            Assert.Same(ok, focus.Focused);
        }
        Step(Key.Enter);

        Assert.False(_client.Player.isAlertOn);
    }

    private void Tap(string cardName)
    {
        World.FindByName(cardName)!.GetComponent<Button>()!.OnClick.Invoke();
        // The frames let a page change or an alert triggered by the click take effect before the
        // test reads it.
        Host.RunFrames(2);
    }

    private void Step(Key key) => Host.StrokeKey(key, 40);
}
