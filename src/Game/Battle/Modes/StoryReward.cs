using System.Numerics;
using Game.Data;

namespace Game.Battle.Modes;

/// <summary>What a cleared story stage pays: coins, diamonds, troll tokens and experience.</summary>
public readonly record struct StoryReward(long Coin, int Cash, int Token, BigInteger Exp)
{
    public const float MinClanFactor = 1f, MaxClanFactor = 1000f;

    /// <summary>
    /// The single-precision arithmetic of the clear, one product at a time in the stated order; the experience
    /// factor counts to four decimals. <paramref name="frontier"/> is how the clear moved the player's frontier.
    /// </summary>
    public static StoryReward Compute(RewardFactors f, DataStage stage, int mapIndex, ClearState frontier, bool isLastStage)
    {
        var cp = f.CoinBoost ? f.CoinPlus * 3f : f.CoinPlus;
        var er = f.ExpBoost ? f.ItemExpRate * 3f : f.ItemExpRate;
        if (f.AdsBoost) er += er;
        var cc = Math.Clamp(f.ClanCoin, MinClanFactor, MaxClanFactor);
        var e = er * f.RuneExp;
        e *= Math.Clamp(f.ClanExp, MinClanFactor, MaxClanFactor);
        e *= f.HotTimeExp;
        e *= 10000f;
        var exp = stage.exp * (long)e / 10000;
        var coinFactor = f.ItemCoinRate * cp;
        coinFactor *= f.RuneCoin;
        coinFactor *= cc;
        var coin = (long)(coinFactor * (float)stage.coin);
        return frontier switch
        {
            ClearState.다음스테이지 => new StoryReward(coin, isLastStage ? 0 : stage.cash, 0, exp),
            ClearState.다음맵 when !isLastStage => new StoryReward(coin * 10, stage.cash * 10, 50 * mapIndex + 50, exp),
            _ => new StoryReward(coin, 0, 0, exp),
        };
    }
}
