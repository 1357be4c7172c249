namespace LocalServer.Game.Endpoints.Billing;

/// <summary>The signed facts of one store purchase.</summary>
public sealed record StoreReceipt(string ProductId, string TransactionId, long PurchasedAtUnixSeconds);
