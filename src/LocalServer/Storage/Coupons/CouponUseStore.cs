using Microsoft.Data.Sqlite;

namespace LocalServer.Storage.Coupons;

/// <summary>Which member has used which coupon: each member may use a code once.</summary>
public sealed class CouponUseStore(SqliteTransaction transaction)
{
    /// <summary>Marks the code used by the member; false when it already was.</summary>
    public bool TryUse(long memberNo, string code) =>
        SqlCommands.Execute(transaction, "INSERT OR IGNORE INTO coupon_uses (code, mb_no) VALUES ($code, $no)",
            ("$code", code), ("$no", memberNo)) == 1;
}
