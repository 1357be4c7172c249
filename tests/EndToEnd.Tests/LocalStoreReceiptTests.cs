/*
 * Buys one product from a LocalStore and checks the signed receipt it issues, without starting a
 * server or a client. The nested listener collects the purchase the store reports, and the test
 * hands its receipt to two verifiers, one holding the store's key and one holding another.
 */
using Engine.Platform.Store;
using Engine.Timing;
using LocalServer;
using LocalServer.Game.Endpoints.Billing;

namespace EndToEnd.Tests;

public class LocalStoreReceiptTests
{
    private sealed class Completed : IStoreListener
    {
        public List<StorePurchase> Purchases { get; } = [];

        public void OnInitialized()
        {
        }

        public void OnInitializeFailed(string reason)
        {
        }

        public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
        {
            Purchases.Add(purchase);
            return PurchaseProcessingResult.Pending;
        }

        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
        {
        }
    }

    [Fact]
    public void The_local_server_accepts_what_the_local_store_signs_with_the_shared_key_only()
    {
        var store = new LocalStore(new MemoryPendingPurchases(), new ScriptedPurchaseDialog(), LocalServerOptions.DefaultReceiptKey,
            new ManualClock(LocalServerFixture.Start), new Dictionary<string, string> { ["package_slot"] = "$1" });
        var listener = new Completed();
        store.Initialize(["package_slot"], listener);
        // The store reports the purchase to the listener before this call returns, which is why
        // the list is read next without waiting.
        store.InitiatePurchase(store.WithId("package_slot")!);
        var purchase = Assert.Single(listener.Purchases);

        var receipt = new ReceiptVerifier(LocalServerOptions.DefaultReceiptKey).Verify(purchase.Receipt);
        Assert.Equal(("package_slot", purchase.TransactionId), (receipt!.ProductId, receipt.TransactionId));
        // A receipt signed with a different key is answered with null, not with an exception.
        Assert.Null(new ReceiptVerifier("another key").Verify(purchase.Receipt));
    }
}
