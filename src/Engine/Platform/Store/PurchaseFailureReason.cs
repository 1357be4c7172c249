/*
 * Passed to the listener's OnPurchaseFailed when a purchase does not complete.
 */
namespace Engine.Platform.Store;

public enum PurchaseFailureReason
{
    UserCancelled,
    ProductUnavailable,
    PurchasingUnavailable,
    PaymentDeclined,
    ExistingPurchasePending,
    Unknown,
}
