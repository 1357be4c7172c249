using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace LocalServer.Game.Endpoints.Billing;

/// <summary>
/// Reads a store receipt, a JSON object of "productId", "transactionId", "purchasedAt" (Unix seconds) and
/// "signature" (Base64 HMAC-SHA256 keyed with the receipt key over the three values joined by line feeds), and
/// accepts it only when the signature matches, compared in constant time.
/// </summary>
public sealed class ReceiptVerifier(string key)
{
    private readonly byte[] _key = Encoding.UTF8.GetBytes(key);

    public StoreReceipt? Verify(string receiptText)
    {
        try
        {
            using var document = JsonDocument.Parse(receiptText);
            var root = document.RootElement;
            var receipt = new StoreReceipt(
                root.GetProperty("productId").GetString() ?? "",
                root.GetProperty("transactionId").GetString() ?? "",
                root.GetProperty("purchasedAt").GetInt64());
            var signature = Convert.FromBase64String(root.GetProperty("signature").GetString() ?? "");
            return receipt.TransactionId.Length > 0 && CryptographicOperations.FixedTimeEquals(signature, Sign(receipt)) ? receipt : null;
        }
        catch (Exception fault) when (fault is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private byte[] Sign(StoreReceipt receipt) =>
        HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(string.Join('\n', receipt.ProductId, receipt.TransactionId,
            receipt.PurchasedAtUnixSeconds.ToString(CultureInfo.InvariantCulture))));
}
