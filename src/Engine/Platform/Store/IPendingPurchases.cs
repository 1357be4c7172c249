namespace Engine.Platform.Store;

/// <summary>Where a store keeps its completed, unconfirmed purchases between runs.</summary>
public interface IPendingPurchases
{
    IReadOnlyList<StorePurchase> Load();

    void Save(IReadOnlyList<StorePurchase> pending);
}
