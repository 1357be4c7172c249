/*
 * Follows one diamond pack from the store to the player's balance. IAPManager buys it from a
 * LocalStore that signs with the server's default key, the server answers with a mail, and the
 * test receives that mail and has IAPManager grant the package. It calls NetworkingManager
 * directly instead of using the mailbox screen, so each step can be checked alone. Cash must stay
 * unchanged until the grant and rise only once.
 */
using Engine.Platform.Store;
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;
using Game.Net.Pages;
using Game.Social.Store;
using LocalServer;

namespace EndToEnd.Tests;

[Collection(EndToEndCollection.Name)]
public sealed class PurchaseByMailTests
{
    /// <summary>
    /// Serves both as the id given to IAPManager and as the row read from DataPackage, so the two
    /// must keep the same numbering.
    /// </summary>
    private const int DiamondProduct = 2;

    /// <summary>The member's rune list as the load handed it over; nothing in this flow changes it.</summary>
    private sealed class LoadedRunes(string saveData) : IRuneList
    {
        public string SaveData { get; } = saveData;
    }

    [Fact]
    public async Task A_bought_diamond_pack_arrives_as_one_mail_whose_claim_pays_its_diamonds_once()
    {
        await using var server = await LocalServerFixture.StartAsync();
        var store = new LocalStore(new MemoryPendingPurchases(), new ScriptedPurchaseDialog(), LocalServerOptions.DefaultReceiptKey,
            new ManualClock(LocalServerFixture.Start), LocalStoreCatalogue.Prices);
        using var client = new BootedClient(server, store: store);
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        var network = NetworkingManager.Instance!;
        OpenPages.Of(client.World).RuneList = new LoadedRunes(client.LoadedMember!.obtain_rune_data);
        var player = GameManager.Instance!;
        var cashBefore = player.Cash;
        var package = DataPackage.GetAt(DiamondProduct);
        var accepted = 0;
        Notices.Of(client.World).Add<PurchaseAccepted>(_ => accepted++);

        IAPManager.Instance!.TryBuyProductById(DiamondProduct);
        await client.RunUntil(() => accepted == 1 && !IAPManager.Instance.IsPurchasing);
        // An accepted purchase pays nothing by itself; the diamonds wait in the mail. The store no
        // longer holds the purchase as pending.
        Assert.Equal(cashBefore, player.Cash);
        Assert.Empty(store.Pending);

        var mails = await MailsAsync(client, network);
        var mail = Assert.Single(mails.result);
        // Inapp carries the package index, which the claim below uses to find the goods.
        Assert.Equal((4, package.index), (mail.item.MailType, mail.item.Inapp));

        JsonMailResult? received = null;
        network.MailReceive(GameManager.Instance!, mail, claimed => received = claimed);
        await client.RunUntil(() => received is not null);
        // The grant uses the package index from the server's answer, and the wait lets its save
        // finish before the balance is read.
        IAPManager.Instance.PushRewardMailForPackage(received!.item.Inapp);
        await client.RunUntil(() => network.requestCount == 0);

        Assert.Equal(cashBefore + package.rewardCash, player.Cash);
        Assert.Empty((await MailsAsync(client, network)).result);

        // A second reward save for the closed claim is refused and pays nothing.
        network.StartSaveMailReward(GameManager.Instance!, package.index, null);
        await client.RunUntil(() => network.requestCount == 0);
        Assert.Empty((await MailsAsync(client, network)).result);
        Assert.Equal(cashBefore + package.rewardCash, player.Cash);
        // The refusal is quiet: the error code stays at 0 and the player stays in the lobby.
        Assert.Equal(("0", SceneNames.NewMenu), (Const.ErrorCode, client.Scene));
    }

    /// <summary>
    /// Turns the callback of MailCheck into a result by running frames until it has been called. It
    /// asks the server anew on each call, so the lists show the state after the preceding step.
    /// </summary>
    private static async Task<JsonMail> MailsAsync(BootedClient client, NetworkingManager network)
    {
        JsonMail? mails = null;
        network.MailCheck(GameManager.Instance!, list => mails = list);
        await client.RunUntil(() => mails is not null);
        return mails!;
    }
}
