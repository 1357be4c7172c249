/*
 * Buys the coin boost package through a local store with a scripted purchase dialog, then follows
 * it to the point where it runs. The purchase only produces a mail; claiming that mail starts the
 * boost, after which the home page's badge and the stored deadline are checked. A last tap on the
 * buy button must end in an alert without opening the dialog again. The whole scenario runs in one
 * client, so each step relies on the page, alert and boost state left by the one before.
 */
using Engine.Platform.Store;
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Lobby.UI;
using Game.Net;
using Game.Social.Mail;
using Game.Social.Shop;
using Game.Social.Store;
using LocalServer;
using LocalServer.Storage;

namespace EndToEnd.Tests;

/// <summary>The coin boost bought on the package page by touch, delivered by mail, running on the home page's badge.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class ShopPackageTests
{
    // Package row 8 is the third card: the coin boost, a day on timer slot 4, no box.
    private const int CoinBoostRow = 8, CoinBoostCard = 2;

    [Fact]
    public async Task A_package_bought_on_its_page_arrives_by_mail_starts_its_boost_and_cannot_be_bought_again_while_it_runs()
    {
        await using var server = await LocalServerFixture.StartAsync();
        var dialog = new ScriptedPurchaseDialog();
        // Pending purchases are held in memory, and the store's clock stands at the fixture's
        // start time.
        var store = new LocalStore(new MemoryPendingPurchases(), dialog, LocalServerOptions.DefaultReceiptKey,
            new ManualClock(LocalServerFixture.Start), LocalStoreCatalogue.Prices);
        using var client = new BootedClient(server, store: store);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu && NetworkingManager.Instance!.requestCount == 0);
        client.Host.RunFrames(3);
        var hands = new StageHands(client);
        var accepted = 0;
        // Subscribed before the purchase, so that the wait below can require exactly one
        // acceptance.
        Notices.Of(client.World).Add<PurchaseAccepted>(_ => accepted++);

        hands.Tap(client.World.FindByName("Place2")!);
        client.Host.RunFrames(3);
        hands.Tap(client.World.FindByName("TabShopPackage")!);
        client.Host.RunFrames(3);
        hands.Tap(client.World.FindByName("PackageCard" + CoinBoostCard)!);
        client.Host.RunFrames(60);
        var page = client.World.FindObjectOfType<ShopPackageManager>()!;
        Assert.Equal(("ShopPackage", CoinBoostCard), (PageManager.Instance!.currentPage!.pageName, page.currentIndex));
        Assert.Equal(LocalStoreCatalogue.Prices[IAPManager.productIds[CoinBoostRow]], page.BtnBuyText!.Text);

        hands.Tap(client.World.FindByName("ShopPackageBuy")!);
        // Waits for all three signs, since the acceptance, the end of the purchase and the alert
        // need not fall in the same frame.
        await client.RunUntil(() => accepted == 1 && !IAPManager.Instance!.IsPurchasing && GameManager.Instance!.isAlertOn);
        Assert.Equal(LocalizeManager.GetString(TextId.PurchaseComplete), GameManager.Instance!._alert!.Message);
        GameManager.Instance.CloseAlert();
        // The client adds nothing itself: the boost starts with the claim of its mail.
        Assert.False(DataPackage.isOnCoinBoost);

        var mailbox = MailManager.Instance!;
        // The old list is kept to compare references: the mail has been loaded once the mailbox
        // holds a different list object, even if the contents were equal.
        var before = mailbox.list;
        mailbox.Open();
        await client.RunUntil(() => !ReferenceEquals(before, mailbox.list) && NetworkingManager.Instance!.requestCount == 0);
        var row = mailbox.parentTf!.Children[0].GameObject.GetComponent<MailDataUI>()!;
        // Ties the mail to the purchase: its in-app number is the package row 8, not the card
        // number 2.
        Assert.Equal((4, CoinBoostRow), (row.LinkedData!.item.MailType, row.LinkedData.item.Inapp));
        hands.Tap(row.btnConfirm!.GameObject);
        await client.RunUntil(() => NetworkingManager.Instance!.requestCount == 0 && !ObtainMaskManager.Instance!.IsWaiting
            && DataPackage.isOnCoinBoost);

        PageManager.Instance.Select(PageManager.Home);
        client.Host.RunSeconds(1.1);
        var badge = client.World.FindObjectOfType<BoostManager>()!;
        Assert.True(badge.coinBoostObj!.ActiveSelf);
        Assert.False(badge.expBoostObj!.ActiveSelf);
        // The expected text is computed right here, with no frame run since the badge was last
        // updated, so both show the same remaining time.
        Assert.Equal(DataPackage.RemainTimeText(DataPackage.remainSecondsByStartId(DataPackage.CoinBoostStartId)), badge.coinBoostText!.Text);
        var stored = await StoredMember.ReadAsync(server, GameManager.Instance!.MemberNo);
        // A day is 86400 seconds; up to 60 of them may have passed between the claim and this
        // check, so 86340 is the lowest accepted remainder.
        Assert.InRange(stored.GetDeadline("package_buy_at_4") - server.Clock.GetUtcNow().ToUnixTimeSeconds(), 86400 - 60, 86400);

        // The dialog's count is noted first; if it is unchanged after the tap, the purchase was
        // refused before the dialog was asked.
        var asked = dialog.Asked;
        PageManager.Instance.Select("ShopPackage");
        client.Host.RunFrames(3);
        hands.Tap(client.World.FindByName("ShopPackageBuy")!);
        client.Host.RunFrames(3);
        Assert.Equal(asked, dialog.Asked);
        Assert.Equal(LocalizeManager.GetString(TextId.PackageStillActive), GameManager.Instance!._alert!.Message);
        Assert.Equal(("0", SceneNames.NewMenu), (Const.ErrorCode, client.Scene));
    }
}
