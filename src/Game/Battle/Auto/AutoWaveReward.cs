using System.Numerics;
using Game.Battle.Modes;
using Game.Data;

namespace Game.Battle.Auto;

/// <summary>
/// What one cleared idle auto-play wave pays: a share of the stage's coins and experience, in the single-precision
/// arithmetic of the wave, one product at a time in the stated order; the experience factor counts to four decimals.
/// </summary>
public static class AutoWaveReward
{
    /// <summary>A wave pays this share of a stage clear before the modifiers.</summary>
    public const float WaveShare = 0.3f;

    public const int CoinPetIndex = 3, ExpPetIndex = 4;
    private const float BoostFactor = 3f, AdsBoostFactor = 2f;

    public static long Coin(RewardFactors f, DataStage stage)
    {
        var m = WaveShare * f.ItemCoinRate;
        var p = f.CoinBoost ? f.CoinPlus * BoostFactor : f.CoinPlus;
        var r = m * p * f.RuneCoin;
        if (f.PetIndex == CoinPetIndex) r *= PetFactor(f);
        return (long)(r * Math.Clamp(f.ClanCoin, StoryReward.MinClanFactor, StoryReward.MaxClanFactor) * (float)stage.coin);
    }

    public static BigInteger Exp(RewardFactors f, DataStage stage)
    {
        var e = WaveShare * f.ItemExpRate;
        if (f.ExpBoost) e *= BoostFactor;
        e *= f.RuneExp;
        if (f.PetIndex == ExpPetIndex) e *= PetFactor(f);
        if (f.AdsBoost) e *= AdsBoostFactor;
        e *= Math.Clamp(f.ClanExp, StoryReward.MinClanFactor, StoryReward.MaxClanFactor);
        e *= f.HotTimeExp;
        e *= 10000f;
        return stage.exp * new BigInteger((long)e) / 10000;
    }

    private static float PetFactor(RewardFactors f) => f.PetValue * 0.01f + 1f;
}
