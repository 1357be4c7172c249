namespace Engine.Platform.Store;

/// <summary>What a store tells the game. Notices may come on any thread; the listener hands them to its own.</summary>
public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(string reason);

    /// <summary>A purchase completed (or is presented again); <see cref="PurchaseProcessingResult.Pending"/> keeps it open.</summary>
    PurchaseProcessingResult ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
