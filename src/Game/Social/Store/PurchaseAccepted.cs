namespace Game.Social.Store;

/// <summary>The server accepted a store purchase and confirmed it with the store; its goods come as a mail.</summary>
public readonly record struct PurchaseAccepted(string productId);
