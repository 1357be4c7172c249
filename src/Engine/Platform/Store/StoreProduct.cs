namespace Engine.Platform.Store;

/// <summary>A product the store was asked to sell: its id, whether it can be bought now, and the store's price text.</summary>
public sealed record StoreProduct(string Id, bool AvailableToPurchase, string LocalizedPriceString);
