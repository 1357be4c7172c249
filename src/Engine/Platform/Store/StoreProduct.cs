namespace Engine.Platform.Store;

/// <summary>A consumable product the store sells, with its price text in the store's own formatting.</summary>
public sealed record StoreProduct(string Id, string LocalizedPrice);
