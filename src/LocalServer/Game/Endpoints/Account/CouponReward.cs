namespace LocalServer.Game.Endpoints.Account;

/// <summary>What one coupon code grants: coins and diamonds paid into the wallet, points only shown.</summary>
public sealed record CouponReward(string Code, long Coin, int Cash, int Point);
