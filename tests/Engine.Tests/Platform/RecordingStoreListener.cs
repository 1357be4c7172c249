/*
 * Stands in for the game in store tests: callbacks become short lines in Heard, in the order they
 * arrive, so one list shows set-up, purchases and failures together.
 */
using Engine.Platform.Store;

namespace Engine.Tests.Platform;

/// <summary>Records what a store tells the game and answers purchases with <see cref="Answer"/>.</summary>
internal sealed class RecordingStoreListener : IStoreListener
{
    /// <summary>
    /// Pending keeps a purchase open until the test confirms it; set Complete before buying to have
    /// it consumed.
    /// </summary>
    public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Pending;

    public List<string> Heard { get; } = [];

    public List<StorePurchase> Purchases { get; } = [];

    public void OnInitialized() => Heard.Add("ready");

    public void OnInitializeFailed(string reason) => Heard.Add("set-up failed: " + reason);

    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        Purchases.Add(purchase);
        Heard.Add("completed " + purchase.ProductId);
        return Answer;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Heard.Add($"failed {product.Id} {reason}");
}
