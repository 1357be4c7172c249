/*
 * Builds a receipt as JSON whose signature is a Base64 HMAC-SHA256 over the product, transaction
 * and purchase time, joined by newlines in that order.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace LocalServer.Tests.Support;

/// <summary>Writes store receipts as the local store signs them.</summary>
public static class TestReceipt
{
    /// <summary>
    /// Passing another key yields a well-formed receipt that fails a check against the default key.
    /// </summary>
    public static string Signed(string productId, string transactionId, long purchasedAt, string key = LocalServerOptions.DefaultReceiptKey)
    {
        var signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes($"{productId}\n{transactionId}\n{purchasedAt}"));
        return JsonSerializer.Serialize(new { productId, transactionId, purchasedAt, signature = Convert.ToBase64String(signature) });
    }
}
