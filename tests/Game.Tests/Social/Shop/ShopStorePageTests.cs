/*
 * Runs ShopDiaManager and ShopPackageManager against a LocalStore whose dialog leaves its question
 * open, so a test can read which product was asked for without completing a purchase. The
 * constructor registers the store, then creates the IAPManager and runs frames for it to become
 * ready. Show brings a page to a chosen card; the test then buys, opens the information panel or
 * hides a card. Package cards count from 0 while DataPackage and productIds share row numbers, so
 * FirstPackage converts between them.
 */
using Engine.Platform.Store;
using Game.Core;
using Game.Data;
using Game.Social.Shop;
using Game.Social.Store;
using Game.Tests.Data;
using Game.Tests.Lobby.Boxes;
using Game.Tests.Lobby.Growth;

namespace Game.Tests.Social.Shop;

/// <summary>
/// The diamond and package pages in the real lobby over a scripted store whose dialog holds every question: the
/// store's prices on the labels, which product a buy asks for, the running-package guard and a card leaving the row.
/// </summary>
[Collection(StaticTablesCollection.Name)]
public sealed class ShopStorePageTests : IDisposable
{
    // Package rows 6..12 are the package page's cards 0..6; row 8 runs the coin boost on slot 4, row 9 the experience boost on slot 6.
    private const int FirstPackage = 6;

    private readonly GrowthLobby _lobby;
    private readonly ScriptedPurchaseDialog _dialog = new() { Hold = true };

    public ShopStorePageTests()
    {
        _lobby = BoxTables.Lobby("");
        var store = new LocalStore(new MemoryPendingPurchases(), _dialog, "test-key", _lobby.Client.Clock, LocalStoreCatalogue.Prices);
        // The store has to be registered before the IAPManager is added, since the manager sets
        // itself up with the store it finds in the services.
        _lobby.World.Services.Set<IStore>(store);
        _lobby.World.CreateObject("IAPManager").AddComponent<IAPManager>();
        _lobby.Host.RunFrames(3);
    }

    public void Dispose() => _lobby.Dispose();

    private ShopPackageManager Packages => _lobby.World.FindObjectOfType<ShopPackageManager>()!;
    private ShopDiaManager Diamonds => _lobby.World.FindObjectOfType<ShopDiaManager>()!;

    /// <summary>
    /// Null means that no question is waiting, which is how the tests recognise a buy that was
    /// refused before it reached the store.
    /// </summary>
    private string? Asked => _dialog.Waiting?.Product.Id;

    /// <summary>
    /// The row argument is evaluated before Open runs, so its manager must already exist in the
    /// world while the page is still closed. Both managers share SwiperManagerBase, whose Go moves
    /// to the card; the frames let the move finish.
    /// </summary>
    private void Show(string page, Engine.Core.Component row, int card)
    {
        _lobby.Open(page);
        ((Game.Lobby.UI.SwiperManagerBase)row).Go(card);
        _lobby.Host.RunFrames(60);
    }

    [Fact]
    public void The_diamond_page_shows_the_stores_price_of_the_card_shown_and_buys_that_product()
    {
        Show("ShopDia", Diamonds, 2);

        Assert.Equal("$9.99", Diamonds.BtnBuyText!.Text);
        _lobby.Tap("ShopDiaBuy");

        Assert.Equal("diamond_3", Asked);
    }

    public static TheoryData<int, int, bool> Guards => new()
    {
        // package row, seconds left on its timer slot (-1: never started), refused as still running
        { 8, 100, true },
        { 8, 1, true },
        { 8, 0, false },
        { 8, -1, false },
        { 9, 86400, true },
        { 6, 100, false },
        { 12, 2592000, true },
        { 12, 0, false },
    };

    /// <summary>
    /// One second left still refuses, while 0 and -1 both allow the buy. Row 6 is allowed although
    /// 100 seconds are written, because no timer slot holds it back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Guards))]
    public void A_package_is_refused_only_while_its_timer_still_runs(int row, int secondsLeft, bool refused)
    {
        Show("ShopPackage", Packages, row - FirstPackage);
        var slot = DataPackage.GetAt(row).startAtId;
        // Every slot except the row's own is set running with 100 seconds, so a guard that looked
        // at another package's timer would wrongly refuse the rows expected to pass.
        for (var s = 1; s <= DataPackage.MaxStartAtId; s++) DataPackage.SetRemainPackageSeconds(s, s == slot ? secondsLeft : 100);

        Packages.OnClickBuyCurrent();
        _lobby.Host.RunFrames(3);

        Assert.Equal(refused ? [LocalizeManager.GetString(TextId.PackageStillActive)] : [], _lobby.Alerts);
        Assert.Equal(refused ? null : IAPManager.productIds[row], Asked);
    }

    [Fact]
    public void A_diamond_pack_is_never_refused_by_a_running_timer()
    {
        // With every slot running, any use of the package guard on the diamond page would stop
        // this buy.
        for (var s = 1; s <= DataPackage.MaxStartAtId; s++) DataPackage.SetRemainPackageSeconds(s, 100);
        Show("ShopDia", Diamonds, 0);

        Diamonds.OnClickBuy();

        Assert.Equal("diamond_1", Asked);
    }

    [Fact]
    public void The_information_panel_shows_the_package_asked_about_and_its_buy_buys_that_one()
    {
        Show("ShopPackage", Packages, 1);
        Packages.OnClickInfo();
        // Card 1 is row 6 + 1 = 7, a package with a gift box and no booster or extra slot, so only
        // the first of the four badges is on.
        var row = DataPackage.GetAt(FirstPackage + 1);
        Assert.True(Packages.IsInfoOpen);
        Assert.Equal((row.name, "$14.99"), (Packages.infoTitle!.Text, Packages.BtnInfoBuyText!.Text));
        Assert.Equal((true, false, false, false), (Packages.giftBox!.ActiveSelf, Packages.coinBooster!.ActiveSelf,
            Packages.expBooster!.ActiveSelf, Packages.oneMoreSlot!.ActiveSelf));
        Assert.Equal(DataBox.GetAt(row.boxId).name, Packages.giftBoxText!.Text);
        // Moves the page to row 8 behind the open panel. The buy must still ask for row 7, so the
        // panel has to remember its package and not read the current card.
        Packages.Go(2);
        _lobby.Host.RunFrames(60);

        _lobby.Tap("PackageInfoBuy");

        Assert.False(Packages.IsInfoOpen);
        Assert.Equal(IAPManager.productIds[FirstPackage + 1], Asked);
    }

    /// <summary>
    /// Each row shows at most one of the three badges. A package can also have no days line at all,
    /// as row 6 does, and its text is then empty and not a count of zero.
    /// </summary>
    [Theory]
    [InlineData(8, true, false, false, "Delivered daily for 1 days")]
    [InlineData(9, false, true, false, "Delivered daily for 1 days")]
    [InlineData(12, false, false, true, "Delivered daily for 30 days")]
    [InlineData(6, false, false, false, "")]
    public void The_panels_badges_and_days_follow_the_packages_booster_and_timer(int row, bool coin, bool exp, bool slot, string days)
    {
        Show("ShopPackage", Packages, row - FirstPackage);

        Packages.OnClickInfo();

        Assert.Equal((coin, exp, slot), (Packages.coinBooster!.ActiveSelf, Packages.expBooster!.ActiveSelf, Packages.oneMoreSlot!.ActiveSelf));
        Assert.Equal(days, Packages.delayInfoText!.Text);
        // A boxId of -1 marks a package without a gift box; box ids start at 0, so 0 is a real
        // box.
        Assert.Equal(DataPackage.GetAt(row).boxId != -1, Packages.giftBox!.ActiveSelf);
    }

    [Fact]
    public void A_card_hidden_while_the_page_shows_leaves_the_row_with_its_picture_and_the_next_card_takes_its_place()
    {
        Show("ShopPackage", Packages, 1);
        // Copies are taken first because the page removes entries from its own lists when a card
        // is hidden.
        var cards = Packages.shopList.ToList();
        var pictures = Packages.spriteArray.ToList();

        cards[1].GameObject.SetActive(false);
        _lobby.Host.RunFrames(60);

        Assert.Equal(cards.Count - 1, Packages.shopList.Count);
        Assert.Equal(1, Packages.currentIndex);
        Assert.Same(cards[2], Packages.CurrentPackage);
        Assert.Equal([pictures[0], .. pictures.Skip(2)], Packages.spriteArray);
        // Cards are renumbered without a gap. With cards 0 to 6 and card 1 gone, the former card 2
        // gets index 1 and the former card 4 gets index 3, which is where Go must lead below.
        Assert.Equal(Enumerable.Range(0, cards.Count - 1), Packages.shopList.Select(card => card.index));
        cards[4].Go();
        _lobby.Host.RunFrames(60);
        Assert.Equal(3, Packages.currentIndex);
        Packages.OnClickInfo();
        // Cards and pictures are matched by position, so both lists must shrink together. If only
        // the cards did, index 3 would pair the former card 4 with picture 3.
        Assert.Same(pictures[4], Packages.infoIcon!.Sprite);
    }

    [Fact]
    public void Hiding_the_whole_page_removes_no_card()
    {
        Show("ShopPackage", Packages, 0);
        var page = Packages;
        var count = page.shopList.Count;

        // Switching off the page also takes its cards off the screen, but that must not be
        // mistaken for a card being hidden by itself.
        page.GameObject.SetActive(false);
        _lobby.Host.RunFrames(2);

        Assert.Equal(count, page.shopList.Count);
    }

    [Fact]
    public void Without_a_ready_store_the_labels_keep_their_text_and_a_buy_says_the_store_is_not_ready()
    {
        _lobby.World.Services.Set<IStore>(new LocalStore(new MemoryPendingPurchases(), _dialog, "test-key", _lobby.Client.Clock,
            LocalStoreCatalogue.Prices) { InitializeFailure = "offline" });
        // The manager from the constructor is already set up with the working store, so it is
        // destroyed and a new one is made that meets the failing store.
        IAPManager.Instance!.GameObject.Destroy();
        _lobby.Host.RunFrames(1);
        _lobby.World.CreateObject("IAPManager").AddComponent<IAPManager>();
        _lobby.Host.RunFrames(3);
        Show("ShopDia", Diamonds, 1);
        // The text is read on card 1 and compared after moving to card 3. Two different products
        // leaving the same text shows that no price was written.
        var label = Diamonds.BtnBuyText!.Text;
        Show("ShopDia", Diamonds, 3);

        Diamonds.OnClickBuy();
        _lobby.Host.RunFrames(3);

        Assert.Equal(label, Diamonds.BtnBuyText!.Text);
        Assert.Equal([LocalizeManager.GetString(TextId.StoreNotReady)], _lobby.Alerts);
        Assert.Null(Asked);
    }
}
