using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine.Platform.Store;

/// <summary>
/// The store stand-in: sells the registered products that have a price text, asks its dialog before each purchase
/// and keeps completed, unconfirmed purchases in <see cref="IPendingPurchases"/>, presenting them again at every
/// set-up. Its receipt is a JSON object of "productId", "transactionId", "purchasedAt" (Unix seconds) and
/// "signature": Base64 of the HMAC-SHA256, keyed with the receipt key, of the three values joined by line feeds.
/// Notices go to the listener on the calling thread.
/// </summary>
public sealed class LocalStore(IPendingPurchases pendingStorage, IPurchaseDialog dialog, string receiptKey, TimeProvider clock,
    IReadOnlyDictionary<string, string> priceTexts) : IStore
{
    private readonly byte[] _key = Encoding.UTF8.GetBytes(receiptKey);
    private readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    private readonly List<StorePurchase> _pending = pendingStorage.Load().ToList();
    private IStoreListener? _listener;
    private PurchaseQuestion? _asking;

    public bool IsReady { get; private set; }

    public bool CanRestore => false;

    /// <summary>Set-up fails with this reason (trying the not-ready paths); null succeeds.</summary>
    public string? InitializeFailure { get; set; }

    /// <summary>The next approved purchase fails with this reason instead of completing; null completes.</summary>
    public PurchaseFailureReason? NextFailure { get; set; }

    public IReadOnlyList<StorePurchase> Pending => _pending;

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        _listener = listener;
        if (InitializeFailure is { } reason)
        {
            listener.OnInitializeFailed(reason);
            return;
        }
        foreach (var id in productIds)
        {
            _products[id] = priceTexts.TryGetValue(id, out var price) ? new StoreProduct(id, true, price) : new StoreProduct(id, false, "");
        }
        IsReady = true;
        listener.OnInitialized();
        foreach (var purchase in _pending.ToList()) Present(purchase);
    }

    public StoreProduct? WithId(string productId) => _products.GetValueOrDefault(productId);

    public void InitiatePurchase(StoreProduct product)
    {
        var listener = _listener ?? throw new InvalidOperationException("The store has not been set up.");
        if (!IsReady) listener.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
        else if (!product.AvailableToPurchase || !_products.ContainsKey(product.Id)) listener.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable);
        else if (_asking is { IsAnswered: false }) listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
        else
        {
            _asking = new PurchaseQuestion(product, approved => Answered(listener, product, approved));
            dialog.Ask(_asking);
        }
    }

    public void ConfirmPendingPurchase(StorePurchase purchase)
    {
        if (_pending.RemoveAll(p => p.TransactionId == purchase.TransactionId) > 0) pendingStorage.Save(_pending);
    }

    public void RestoreTransactions(Action<bool> answer) => answer(false);

    private void Answered(IStoreListener listener, StoreProduct product, bool approved)
    {
        if (!approved)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
            return;
        }
        if (NextFailure is { } failure)
        {
            NextFailure = null;
            listener.OnPurchaseFailed(product, failure);
            return;
        }
        var transactionId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var purchase = new StorePurchase(product.Id, transactionId, Receipt(product.Id, transactionId, clock.GetUtcNow().ToUnixTimeSeconds()));
        // Kept before the game hears of it: a run that stops now finds it pending at the next set-up.
        _pending.Add(purchase);
        pendingStorage.Save(_pending);
        Present(purchase);
    }

    private void Present(StorePurchase purchase)
    {
        if (_listener!.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete) ConfirmPendingPurchase(purchase);
    }

    private string Receipt(string productId, string transactionId, long purchasedAt)
    {
        var signed = string.Join('\n', productId, transactionId, purchasedAt.ToString(CultureInfo.InvariantCulture));
        var signature = Convert.ToBase64String(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(signed)));
        return JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["productId"] = productId,
            ["transactionId"] = transactionId,
            ["purchasedAt"] = purchasedAt,
            ["signature"] = signature,
        });
    }
}
