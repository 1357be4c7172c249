using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine.Platform.Store;

/// <summary>
/// A store that completes every purchase at once. Its receipt is a JSON object of "productId", "transactionId",
/// "purchasedAt" (Unix seconds) and "signature": Base64 of the HMAC-SHA256, keyed with the receipt key, of the three
/// values joined by line feeds.
/// </summary>
public sealed class LocalStore(string receiptKey, TimeProvider clock, Func<string, string> localizedPrice) : IStore
{
    private readonly byte[] _key = Encoding.UTF8.GetBytes(receiptKey);
    private readonly HashSet<string> _products = new(StringComparer.Ordinal);
    private readonly List<StorePurchase> _pending = new();

    public bool IsReady { get; private set; }

    public IReadOnlyList<StorePurchase> Pending => _pending;

    public bool Initialize(IReadOnlyList<string> productIds)
    {
        _products.UnionWith(productIds);
        IsReady = true;
        return true;
    }

    public string? GetLocalizedPrice(string productId) => _products.Contains(productId) ? localizedPrice(productId) : null;

    public StorePurchase? Purchase(string productId)
    {
        if (!IsReady || !_products.Contains(productId)) return null;
        var transactionId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var purchase = new StorePurchase(productId, transactionId, Receipt(productId, transactionId, clock.GetUtcNow().ToUnixTimeSeconds()));
        _pending.Add(purchase);
        return purchase;
    }

    public void ConfirmPendingPurchase(string transactionId) => _pending.RemoveAll(purchase => purchase.TransactionId == transactionId);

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
