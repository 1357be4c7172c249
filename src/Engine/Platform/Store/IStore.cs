namespace Engine.Platform.Store;

/// <summary>
/// An app store selling consumable products. Set-up and purchases answer through the listener given to
/// <see cref="Initialize"/>. A completed purchase stays pending until the game confirms it, across runs: every
/// set-up presents the purchases still pending to the listener again.
/// </summary>
public interface IStore
{
    /// <summary>Set-up succeeded; products can be bought.</summary>
    bool IsReady { get; }

    /// <summary>Whether the store can restore earlier purchases (some platforms only).</summary>
    bool CanRestore { get; }

    /// <summary>Registers the consumable products and starts the set-up; the listener hears its end.</summary>
    void Initialize(IReadOnlyList<string> productIds, IStoreListener listener);

    /// <summary>The registered product, or null for an id the game did not register.</summary>
    StoreProduct? WithId(string productId);

    /// <summary>Opens the store's purchase dialog; the listener hears the completed or failed purchase.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>Ends a pending purchase once the game has been credited for it.</summary>
    void ConfirmPendingPurchase(StorePurchase purchase);

    /// <summary>Asks for earlier purchases again; <paramref name="answer"/> gets whether the request went out.</summary>
    void RestoreTransactions(Action<bool> answer);
}
