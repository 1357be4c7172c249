namespace Engine.Platform.Store;

/// <summary>
/// An app store selling consumable products. A purchase stays pending until it is confirmed, so a purchase the game
/// could not report is offered again.
/// </summary>
public interface IStore
{
    bool IsReady { get; }

    /// <summary>Registers the products; false when the store cannot sell them.</summary>
    bool Initialize(IReadOnlyList<string> productIds);

    /// <summary>The product's localised price text, or null for an unknown product.</summary>
    string? GetLocalizedPrice(string productId);

    /// <summary>Buys the product; null when the store is not ready or does not sell it.</summary>
    StorePurchase? Purchase(string productId);

    /// <summary>Purchases completed and not yet confirmed, oldest first.</summary>
    IReadOnlyList<StorePurchase> Pending { get; }

    /// <summary>Ends a pending purchase once the game has been credited for it.</summary>
    void ConfirmPendingPurchase(string transactionId);
}
