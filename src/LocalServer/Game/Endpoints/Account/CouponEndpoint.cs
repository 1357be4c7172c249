using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Coupons;

namespace LocalServer.Game.Endpoints.Account;

/// <summary>
/// "qv/coupon.php": redeems a code from the server's own coupon list, once per member, paying its coins and diamonds.
/// A code that is unknown or already used is answered with an "error_msg" and nothing stored; the reply always carries
/// the balances, so the client never adds a grant of its own.
/// </summary>
public static class CouponEndpoint
{
    public const string Path = "qv/coupon.php";
    public const string CodeField = "COUPON";

    public static SaveEndpoint Create(IReadOnlyList<CouponReward> coupons)
    {
        var byCode = coupons.ToDictionary(coupon => coupon.Code, StringComparer.Ordinal);
        return new SaveEndpoint(Path, new OwnFieldList(OwnField.Text(CodeField)), (save, reply) => Redeem(save, reply, byCode));
    }

    private static void Redeem(MemberSave save, GameReply reply, Dictionary<string, CouponReward> coupons)
    {
        var granted = coupons.GetValueOrDefault(save.Values.Text(CodeField));
        var refusal = granted is null ? "unknown coupon"
            : !new CouponUseStore(save.Request.Members.Transaction).TryUse(save.Member.MemberNo, granted.Code) ? "coupon already used"
            : "";
        if (refusal.Length == 0)
        {
            save.Wallet.AddCoin(granted!.Coin);
            save.Wallet.AddCash(granted.Cash);
        }
        var paid = refusal.Length == 0 ? granted! : new CouponReward("", 0, 0, 0);
        reply.Add("error_msg", refusal).Add("coin", paid.Coin).Add("cash", paid.Cash).Add("point", paid.Point);
    }
}
