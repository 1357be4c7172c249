using Engine.Platform.Store;

namespace Game.Tests.Social.Store;

/// <summary>A listener of an earlier run that stopped before it could report its purchase.</summary>
internal sealed class IgnoringListener : IStoreListener
{
    public void OnInitialized()
    {
    }

    public void OnInitializeFailed(string reason)
    {
    }

    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase) => PurchaseProcessingResult.Pending;

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
    }
}
