/*
 * Follows a purchase through IAPManager: the store approves it, the receipt goes to the billing
 * page, and the purchase is confirmed with the store only after the server accepts. Until then it
 * stays in the store's pending list, which is what lets a later run send it again. The mail tests
 * cover the other route, where a reward is applied in the lobby and saved through the mail page.
 * Each test builds its own StoreLobby, and requests stay unanswered until AnswerAll is called, so
 * the state before and after the answer can be compared.
 */
using Engine.Platform.Store;
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Social.Store;
using Game.Tests.Data;

namespace Game.Tests.Social.Store;

[Collection(StaticTablesCollection.Name)]
public sealed class IAPManagerTests
{
    private const string Billing = "billing/buy.inapp.php";
    /// <summary>
    /// Serves as the refusal for both a receipt and a mail reward.
    /// </summary>
    private const string Refused = """{"resultCode":18101101,"error":"The receipt is not valid."}""";

    /// <summary>
    /// The ways a purchase can end before there is a receipt to send. They differ in what the
    /// player is told: a missing or failed store and an unknown row raise an alert, while an unsold
    /// product, a declined dialog and a failed payment stay silent.
    /// </summary>
    public enum Outcome
    {
        NoStore,
        SetUpFailed,
        NotSold,
        Declined,
        StoreFailed,
        NoSuchProduct,
    }

    [Theory]
    [InlineData(Outcome.NoStore, "store")]
    [InlineData(Outcome.SetUpFailed, "store")]
    [InlineData(Outcome.NotSold, "")]
    [InlineData(Outcome.Declined, "")]
    [InlineData(Outcome.StoreFailed, "")]
    [InlineData(Outcome.NoSuchProduct, IAPManager.FailText)]
    public void A_purchase_that_does_not_complete_sends_nothing_and_leaves_nothing_pending(Outcome outcome, string alert)
    {
        // The product left out is diamond_3, which is row 2, the row bought below. For the other
        // outcomes the full price list is kept.
        var prices = LocalStoreCatalogue.Prices.Where(p => outcome != Outcome.NotSold || p.Key != "diamond_3").ToDictionary();
        using var shop = new StoreLobby(s =>
        {
            if (outcome == Outcome.SetUpFailed) s.Store.InitializeFailure = "no account";
            if (outcome == Outcome.Declined) s.Dialog.Script(false);
            if (outcome == Outcome.StoreFailed) s.Store.NextFailure = PurchaseFailureReason.PaymentDeclined;
        }, withStore: outcome != Outcome.NoStore, prices: prices);

        // Count is the first index past the end of the product list, so it stands for a row that
        // does not exist.
        shop.Manager.TryBuyProductById(outcome == Outcome.NoSuchProduct ? IAPManager.productIds.Count : 2);
        shop.Lobby.Host.RunFrames(5);

        // Attribute arguments must be constants, so the localised text cannot be given there; the
        // word "store" is replaced here by the real message, and an empty string means no alert.
        var expected = alert == "store" ? LocalizeManager.GetString(TextId.StoreNotReady) : alert;
        Assert.Equal(expected.Length == 0 ? [] : [expected], shop.Lobby.Alerts);
        Assert.Empty(shop.SentTo(Billing));
        Assert.Empty(shop.Store.Pending);
        Assert.False(shop.Manager.IsPurchasing);
        Assert.False(shop.OverlayShown);
    }

    [Fact]
    public void An_approved_purchase_is_confirmed_with_the_store_only_once_the_server_accepts_its_receipt()
    {
        using var shop = new StoreLobby();
        var accepted = new List<string>();
        Notices.Of(shop.Lobby.World).Add<PurchaseAccepted>(notice => accepted.Add(notice.productId));

        shop.Manager.TryBuyProductById(2);
        shop.Lobby.Host.RunFrames(3);
        // Read before the server answers: the purchase is still pending, its receipt has been sent
        // once, and the overlay covers the lobby.
        var purchase = Assert.Single(shop.Store.Pending);
        var body = shop.Body(Assert.Single(shop.SentTo(Billing)));
        Assert.True(shop.OverlayShown);
        // The price is sent as the whole number 10, not as the store's price text. StoreLobby.Body
        // has undone the URL escaping, so the receipt can be compared as it stands.
        Assert.Contains($"userId={shop.Lobby.Player.MemberNo}&product_id=diamond_3&os=AOS&price=10&receipt={purchase.Receipt}&", body, StringComparison.Ordinal);

        shop.Lobby.AnswerAll();
        shop.Lobby.Host.RunFrames(10);

        Assert.Empty(shop.Store.Pending);
        Assert.Equal(["diamond_3"], accepted);
        Assert.Equal([LocalizeManager.GetString(TextId.PurchaseComplete)], shop.Lobby.Alerts);
        Assert.False(shop.OverlayShown);
        Assert.Equal(2, shop.Manager.buyIndex);
    }

    [Fact]
    public void A_refused_receipt_stays_pending_with_the_store_and_is_not_sent_again_in_the_same_run()
    {
        using var shop = new StoreLobby();
        shop.Manager.TryBuyProductById(12);
        shop.Lobby.Host.RunFrames(3);

        shop.Lobby.AnswerAll(Refused);
        // The extra frames give a repeated request time to appear; the single billing request
        // below shows that none did.
        shop.Lobby.Host.RunFrames(30);

        Assert.Single(shop.Store.Pending);
        Assert.Single(shop.SentTo(Billing));
        Assert.False(shop.OverlayShown);
        Assert.DoesNotContain(LocalizeManager.GetString(TextId.PurchaseComplete), shop.Lobby.Alerts);
    }

    [Fact]
    public void A_purchase_pending_from_an_earlier_run_waits_for_the_signed_in_lobby_and_is_sent_once()
    {
        var saved = new MemoryPendingPurchases();
        // Plays the earlier run: a separate store writes to the same saved purchases with the same
        // key, and IgnoringListener answers Pending, so package_1 is never confirmed and is still
        // there when the StoreLobby starts.
        var stopped = new LocalStore(saved, new ScriptedPurchaseDialog(), StoreLobby.Key, new Game.Tests.Support.FixedClock(DateTimeOffset.UnixEpoch), LocalStoreCatalogue.Prices);
        stopped.Initialize(IAPManager.productIds, new IgnoringListener());
        stopped.InitiatePurchase(stopped.WithId("package_1")!);
        // The loading flag is set in the prepare callback, which runs before the IAPManager is
        // created, so the manager never sees a finished lobby during its setup.
        using var shop = new StoreLobby(s => s.Lobby.Player.isLoading = true, pending: saved);
        var earlier = Assert.Single(shop.Store.Pending);
        shop.Lobby.Host.RunFrames(10);
        Assert.Empty(shop.SentTo(Billing));

        shop.Lobby.Player.isLoading = false;
        // Hands over the same purchase a second time. The single request checked below shows that
        // the waiting purchase and this repeat are sent as one.
        shop.Manager.ProcessPurchase(earlier);
        shop.Lobby.Host.RunFrames(3);
        shop.Lobby.AnswerAll();

        Assert.Contains("product_id=package_1&", shop.Body(Assert.Single(shop.SentTo(Billing))), StringComparison.Ordinal);
        Assert.Empty(shop.Store.Pending);
    }

    /// <summary>
    /// An unknown or empty id gives 0 and not -1, the same answer as diamond_1, so a result of 0
    /// does not prove that the id was found.
    /// </summary>
    [Theory]
    [InlineData("diamond_1", 0)]
    [InlineData("package_3", 8)]
    [InlineData("package_slot", 12)]
    [InlineData("diamond_9", 0)]
    [InlineData("", 0)]
    public void A_store_id_names_its_product_row_and_an_unknown_one_row_0(string id, int index) =>
        Assert.Equal(index, IAPManager.GetProductIndex(id));

    [Fact]
    public void Price_texts_come_from_the_ready_store_and_are_null_otherwise()
    {
        // The inner block disposes the first lobby before the next one is built, because the
        // static price lookup depends on the live manager. Only diamond_1 has a price here, so row
        // 1 gives null even with the store ready.
        using (var shop = new StoreLobby(prices: new Dictionary<string, string> { ["diamond_1"] = "$0.99" }))
        {
            Assert.Equal(("$0.99", null, null), (IAPManager.GetLocalPriceString(0), IAPManager.GetLocalPriceString(1), IAPManager.GetLocalPriceString(13)));
        }
        using var notReady = new StoreLobby(withStore: false);
        Assert.Null(IAPManager.GetLocalPriceString(0));
    }

    /// <summary>Package rows of the content: 6 gives box 0, 8 the coin boost on slot 4, 12 the sixth box slot on slot 7.</summary>
    [Theory]
    [InlineData(6, true, false, -1)]
    [InlineData(8, false, false, 4)]
    [InlineData(12, false, true, 7)]
    public void A_package_mail_opens_its_box_unlocks_the_sixth_slot_at_once_and_starts_its_timer_on_success(int package, bool box, bool unlocks, int timer)
    {
        using var shop = new StoreLobby();
        var row = DataPackage.GetAt(package);

        shop.Manager.PushRewardMailForPackage(package);
        shop.Lobby.Host.RunFrames(3);

        // The box screen and the sixth slot change before the server answers, whereas the timer
        // must not be running yet. Only the accepted answer starts it, with the full seconds of
        // its package row.
        Assert.Equal(box, ObtainMaskManager.Instance!.IsWaiting);
        Assert.Equal(!unlocks, DataObtainBox.IsLocked6thSlot);
        var body = shop.Body(Assert.Single(shop.SentTo("mail/reward.php")));
        Assert.Contains($"PACKAGE_INDEX={package}&PACKAGE_START_AT_INDEX={row.startAtId}&", body, StringComparison.Ordinal);
        if (timer != -1) Assert.True(DataPackage.remainSecondsByStartId(timer) <= 0);

        shop.Lobby.AnswerAll();

        Assert.False(ObtainMaskManager.Instance.IsWaiting);
        if (timer != -1) Assert.Equal(row.seconds, DataPackage.remainSecondsByStartId(timer));
    }

    [Fact]
    public void A_box_mail_opens_its_box_at_the_mails_level_and_saves_it_as_no_package()
    {
        using var shop = new StoreLobby();

        shop.Manager.PushRewardMailForBox(0, 5);
        shop.Lobby.Host.RunFrames(3);

        Assert.True(ObtainMaskManager.Instance!.IsWaiting);
        // A box that belongs to no package is saved with -1 for both the package and its timer
        // slot. It goes through the mail page, so no ordinary box-open request is sent.
        Assert.Contains("PACKAGE_INDEX=-1&PACKAGE_START_AT_INDEX=-1&", shop.Body(Assert.Single(shop.SentTo("mail/reward.php"))), StringComparison.Ordinal);
        Assert.Empty(shop.SentTo("box/open.php"));
    }

    [Fact]
    public void A_refused_mail_reward_closes_the_box_screen_and_takes_its_item_out_again()
    {
        using var shop = new StoreLobby();
        shop.Manager.PushRewardMailForBox(0, 5);
        shop.Lobby.Host.RunFrames(3);
        Assert.True(ObtainMaskManager.Instance!.IsWaiting);
        // The item is added as soon as the box opens, ahead of the answer, so a refusal has to
        // take it out again and bring the count from 1 back to 0.
        Assert.Equal(1, OwnedItems.Count);

        shop.Lobby.AnswerAll(Refused);
        shop.Lobby.Host.RunFrames(3);

        Assert.False(ObtainMaskManager.Instance.IsWaiting);
        Assert.Equal(0, OwnedItems.Count);
    }
}
