/*
 * Both tests run a first client until a chosen point in a purchase or claim, stop it by leaving
 * its using block, and start a second one against the same server. Only the server and the pending
 * purchases carry over between the runs. PostCountingTransport tells when a request has left,
 * which sets the stopping point. The second client then claims what is in its mailbox, and the
 * tests compare its state with the stored member.
 */
using Engine.Platform.Store;
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Net;
using Game.Social.Mail;
using Game.Social.Store;
using LocalServer;
using LocalServer.Storage;

namespace EndToEnd.Tests;

/// <summary>
/// Store purchases through the local server when the client stops after the store approved a purchase and before it
/// read the server's answer: the store keeps it pending, the next start reports it again, and its goods come once.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class PurchaseRestartTests
{
    /// <summary>
    /// End of the address the receipts are posted to; the transport matches it as a suffix.
    /// </summary>
    private const string Billing = "billing/buy.inapp.php";
    /// <summary>
    /// Bought and finished before the interrupted product, so the restart must tell a settled
    /// purchase from an open one.
    /// </summary>
    private const int Diamonds = 2;

    /// <summary>
    /// How far the interrupted purchase got when the first client ended.
    /// </summary>
    public enum Stop
    {
        /// <summary>
        /// No frame runs after the store has recorded the purchase.
        /// </summary>
        BeforeTheReceiptLeaves,
        /// <summary>
        /// The receipt has been posted, but the store still holds the purchase as pending.
        /// </summary>
        AfterTheServerCreditedIt,
    }

    /// <summary>Products: 12 the sixth box slot (timer slot 7), 6 a package with a box.</summary>
    [Theory]
    [InlineData(12, Stop.BeforeTheReceiptLeaves)]
    [InlineData(12, Stop.AfterTheServerCreditedIt)]
    [InlineData(6, Stop.AfterTheServerCreditedIt)]
    public async Task A_purchase_cut_off_by_a_stop_arrives_once_after_the_restart_and_the_store_keeps_nothing(int product, Stop stop)
    {
        await using var server = await LocalServerFixture.StartAsync();
        var pending = new MemoryPendingPurchases();
        // Each run gets a new store over the same pending list, so an unfinished purchase is what
        // one run leaves to the next.
        LocalStore StoreOfThisRun() => new(pending, new ScriptedPurchaseDialog(), LocalServerOptions.DefaultReceiptKey, server.Clock, LocalStoreCatalogue.Prices);
        long memberNo;
        int cashBefore;

        var firstTransport = new PostCountingTransport(server.CreateTransport());
        using (var first = new BootedClient(server.Host, server.Clock, firstTransport, store: StoreOfThisRun()))
        {
            await InLobby(first);
            memberNo = GameManager.Instance!.MemberNo;
            cashBefore = GameManager.Instance.Cash;
            IAPManager.Instance!.TryBuyProductById(Diamonds);
            // The diamond purchase must be settled first, or it would blur the pending count and
            // the number of billing posts checked below.
            await first.RunUntil(() => !IAPManager.Instance.IsPurchasing && pending.Load().Count == 0);

            IAPManager.Instance.TryBuyProductById(product);
            Assert.Single(pending.Load());
            // The diamonds made the first billing post, so the second belongs to the interrupted
            // product.
            if (stop == Stop.AfterTheServerCreditedIt) await first.RunUntil(() => firstTransport.Posted(Billing) == 2);
        }
        Assert.Single(pending.Load());

        var secondTransport = new PostCountingTransport(server.CreateTransport());
        using var second = new BootedClient(server.Host, server.Clock, secondTransport, store: StoreOfThisRun());
        await InLobby(second);
        await second.RunUntil(() => pending.Load().Count == 0 && NetworkingManager.Instance!.requestCount == 0);
        // Only the interrupted purchase is sent again; the settled diamonds are not.
        Assert.Equal(1, secondTransport.Posted(Billing));

        // The player reads the store's "purchase complete" and closes it.
        await second.RunUntil(() => GameManager.Instance!.isAlertOn);
        GameManager.Instance!.CloseAlert();

        var claimed = await ClaimEveryMail(second);
        // The later purchase is listed on top, so its package is claimed before the diamonds.
        Assert.Equal([product, Diamonds], claimed);

        var player = GameManager.Instance!;
        var row = DataPackage.GetAt(product);
        // A boxId of -1 means the package has no box and adds 0; otherwise the box's own cash
        // counts on top of the row's.
        var boxCash = row.boxId == -1 ? 0 : DataObtainBox.AddByFree(row.boxId, DataChallenge.BestLevel).RewardCash;
        Assert.Equal(cashBefore + DataPackage.GetAt(Diamonds).rewardCash + row.rewardCash + boxCash, player.Cash);
        var stored = await StoredMember.ReadAsync(server, memberNo);
        Assert.Equal((player.Cash, player.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture), player.TrollToken),
            (stored.GetInt("cash"), stored.GetText("coin"), stored.GetInt("maskToken")));
        // Each price is counted once, even where the receipt reached the server in both runs.
        Assert.Equal(DataPackage.GetAt(Diamonds).price + row.price, stored.GetInt("buy_money"));
        Assert.Equal((DataObtainMask.SaveData, DataObtainPet.SaveData), (stored.GetText("obtain_mask_data"), stored.GetText("obtain_pet_data")));
        var purchases = await server.InStoreAsync(t => SqlCommands.Query(t, "SELECT product_id FROM purchases", r => r.GetString(0)));
        // One stored row per purchase: the repeated receipt added no second one.
        Assert.Equal(["diamond_3", IAPManager.productIds[product]], purchases);
        if (row.booster == PackageBooster.SLOT6)
        {
            Assert.False(DataObtainBox.IsLocked6thSlot);
            // The full duration is left, so none of the package's time was used up by the stop.
            Assert.Equal(row.seconds, DataPackage.remainSecondsByStartId(row.startAtId));
            Assert.True(stored.GetDeadline($"package_buy_at_{row.startAtId}") > 0);
        }
        Assert.Equal(("0", SceneNames.NewMenu), (Const.ErrorCode, second.Scene));
    }

    [Fact]
    public async Task A_package_mail_whose_claim_was_cut_off_after_the_mail_was_received_is_claimed_once_after_the_restart()
    {
        await using var server = await LocalServerFixture.StartAsync();
        var pending = new MemoryPendingPurchases();
        LocalStore StoreOfThisRun() => new(pending, new ScriptedPurchaseDialog(), LocalServerOptions.DefaultReceiptKey, server.Clock, LocalStoreCatalogue.Prices);
        // This is the id of the timer, used in the stored field's name and for the remaining
        // seconds; the product itself is 12.
        var row = DataPackage.SlotPackageStartId;
        long memberNo;

        var firstTransport = new PostCountingTransport(server.CreateTransport());
        using (var first = new BootedClient(server.Host, server.Clock, firstTransport, store: StoreOfThisRun()))
        {
            await InLobby(first);
            memberNo = GameManager.Instance!.MemberNo;
            IAPManager.Instance!.TryBuyProductById(12);
            await first.RunUntil(() => GameManager.Instance!.isAlertOn);
            GameManager.Instance!.CloseAlert();
            var mailbox = MailManager.Instance!;
            // The rows are read right after this, so the mailbox's answer must have arrived first.
            await AnsweredAfter(first, mailbox.Open);
            new StageHands(first).Tap(mailbox.parentTf!.Children[0].GameObject.GetComponent<MailDataUI>()!.btnConfirm!.GameObject);
            await first.RunUntil(() => firstTransport.Posted("mail/receive.php") == 1);
        }
        // Shows that the mail was received but its reward never requested, which is the gap this
        // test is about.
        Assert.Equal(0, firstTransport.Posted("mail/reward.php"));

        using var second = await BootedClient.InLobbyAsync(server);
        // The interrupted claim unlocked nothing, so the unlock checked below must come from the
        // second claim.
        Assert.True(DataObtainBox.IsLocked6thSlot);
        Assert.Equal([12], await ClaimEveryMail(second));

        Assert.False(DataObtainBox.IsLocked6thSlot);
        var stored = await StoredMember.ReadAsync(server, memberNo);
        Assert.True(stored.GetDeadline($"package_buy_at_{row}") > 0);
        Assert.Equal(DataPackage.GetAt(12).seconds, DataPackage.remainSecondsByStartId(row));
        Assert.Equal(("0", SceneNames.NewMenu), (Const.ErrorCode, second.Scene));
    }

    private static async Task InLobby(BootedClient client)
    {
        await client.PressStart();
        await client.RunUntil(() => client.Scene == SceneNames.NewMenu);
        client.Host.RunFrames(3);
    }

    /// <summary>Claims the mails one by one with the top row's claim button; returns their package rows.</summary>
    private static async Task<List<int>> ClaimEveryMail(BootedClient client)
    {
        var claimed = new List<int>();
        var hands = new StageHands(client);
        var mailbox = MailManager.Instance!;
        await AnsweredAfter(client, mailbox.Open);
        // The limit of 5 ends the loop if a claimed mail never leaves the list; the returned rows
        // then differ from what the caller expects.
        while (mailbox.list.result.Count > 0 && claimed.Count < 5)
        {
            var top = mailbox.parentTf!.Children[0].GameObject.GetComponent<MailDataUI>()!;
            // Read before the tap, because the claim replaces the list this row was built from.
            claimed.Add(top.LinkedData!.item.Inapp);
            await AnsweredAfter(client, () => hands.Tap(top.btnConfirm!.GameObject));
            ObtainMaskManager.Instance!.Clear();
            client.Host.RunFrames(3);
        }
        return claimed;
    }

    /// <summary>Runs the action, then waits for the mailbox's next answer and an idle queue, with no box still opening.</summary>
    private static async Task AnsweredAfter(BootedClient client, Action action)
    {
        var mailbox = MailManager.Instance!;
        // Kept before the action runs, so that the answer can be recognised as a new list object.
        // Comparing counts would miss an answer with the same number of mails. The action must
        // lead to a new list, or the wait cannot be met.
        var before = mailbox.list;
        action();
        await client.RunUntil(() => !ReferenceEquals(before, mailbox.list) && NetworkingManager.Instance!.requestCount == 0
            && !ObtainMaskManager.Instance!.IsWaiting);
    }
}
