namespace Engine.Platform.Store;

/// <summary>A completed purchase waiting for confirmation; <see cref="Receipt"/> is what the game server verifies.</summary>
public sealed record StorePurchase(string ProductId, string TransactionId, string Receipt);
