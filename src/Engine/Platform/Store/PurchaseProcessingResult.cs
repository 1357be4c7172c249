namespace Engine.Platform.Store;

/// <summary>The listener's answer to a completed purchase: consumed now, or kept until it is confirmed.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
