using System.Numerics;

namespace Game.Net.Endpoints;

/// <summary>What an owned-list change cost and paid back; either side may be all zeros.</summary>
public readonly record struct ItemAmounts(
    long rewardCoin, int rewardToken, int rewardCash, BigInteger rewardExp, long needCoin, int needToken, int needCash);
