using Microsoft.Data.Sqlite;

namespace LocalServer.Storage.Billing;

/// <summary>Store transactions the server has accepted; each transaction id is accepted once.</summary>
public sealed class PurchaseLedger(SqliteTransaction transaction)
{
    /// <summary>The member a transaction was accepted for, or null when it is new.</summary>
    public long? OwnerOf(string transactionId) =>
        SqlCommands.Query(transaction, "SELECT mb_no FROM purchases WHERE transaction_id = $id", reader => reader.GetInt64(0),
            ("$id", transactionId)) is [var owner] ? owner : null;

    public void Record(string transactionId, long memberNo, string productId, int price, string acceptedAt) =>
        SqlCommands.Execute(transaction, """
            INSERT INTO purchases (transaction_id, mb_no, product_id, price, accepted_at) VALUES ($id, $no, $product, $price, $at)
            """, ("$id", transactionId), ("$no", memberNo), ("$product", productId), ("$price", price), ("$at", acceptedAt));
}
