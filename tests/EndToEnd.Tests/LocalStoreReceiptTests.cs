using Engine.Platform.Store;
using Engine.Timing;
using LocalServer;
using LocalServer.Game.Endpoints.Billing;

namespace EndToEnd.Tests;

public class LocalStoreReceiptTests
{
    private static LocalStore Store(string key) => new(key, new ManualClock(LocalServerFixture.Start), id => "$" + id.Length);

    [Fact]
    public void The_local_server_accepts_what_the_local_store_signs_with_the_shared_key_only()
    {
        var store = Store(LocalServerOptions.DefaultReceiptKey);
        store.Initialize(["diamond_1", "package_slot"]);
        var purchase = store.Purchase("package_slot")!;

        var receipt = new ReceiptVerifier(LocalServerOptions.DefaultReceiptKey).Verify(purchase.Receipt);
        Assert.Equal(("package_slot", purchase.TransactionId), (receipt!.ProductId, receipt.TransactionId));
        Assert.Null(new ReceiptVerifier("another key").Verify(purchase.Receipt));
    }

    [Fact]
    public void A_purchase_stays_pending_until_confirmed_and_unknown_products_are_not_sold()
    {
        var store = Store(LocalServerOptions.DefaultReceiptKey);
        Assert.Null(store.Purchase("diamond_1"));
        store.Initialize(["diamond_1"]);

        var first = store.Purchase("diamond_1")!;
        var second = store.Purchase("diamond_1")!;
        store.ConfirmPendingPurchase(first.TransactionId);

        Assert.Equal([second], store.Pending);
        Assert.NotEqual(first.TransactionId, second.TransactionId);
        Assert.Null(store.Purchase("diamond_9"));
        Assert.Equal(("$9", null), (store.GetLocalizedPrice("diamond_1"), store.GetLocalizedPrice("diamond_9")));
    }
}
