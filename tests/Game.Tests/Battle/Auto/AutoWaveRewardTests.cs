/*
 * Checks the reward arithmetic of an auto-play wave without a world or a lobby. Each row changes
 * one or two factors of a plain set and gives the resulting coins and experience for a stage worth
 * 1000 coins and 10000 experience, so a wrong multiplier shows up in its own row.
 */
using System.Numerics;
using Game.Battle.Auto;
using Game.Battle.Modes;
using Game.Data;

namespace Game.Tests.Battle.Auto;

public sealed class AutoWaveRewardTests
{
    /// <summary>
    /// Only the coin and experience columns vary; the rest of the row is fixed filler that the
    /// stage needs to be read.
    /// </summary>
    private static DataStage Stage(long coin, string exp) =>
        new(new ContentRow("map", 1, $"0\t0\t30\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\t{coin}\tTimeattack\t7\t40\t{exp}"));

    /// <summary>
    /// A coin bonus of 2 gives 0.3 × 2 × 1000 = 600 coins. Experience ignores that bonus and gives
    /// 0.3 × 10000 = 3000.
    /// </summary>
    private static readonly RewardFactors Plain = new() { CoinPlus = 2f };

    /// <summary>
    /// Pet values are percentages added to one: 50 turns 600 coins into 900. In the last row 0.3 ×
    /// 1.23456 = 0.370368 is cut to 0.3703 before it meets the stage's 10000, which gives 3703.
    /// </summary>
    public static TheoryData<string, RewardFactors, long, string> Factors => new()
    {
        { "nothing: 0.3 of coin bonus times the stage's coins", Plain, 600, "3000" },
        { "items", Plain with { ItemCoinRate = 1.5f, ItemExpRate = 2f }, 900, "6000" },
        { "coin boost", Plain with { CoinBoost = true }, 1800, "3000" },
        { "exp boost", Plain with { ExpBoost = true }, 600, "9000" },
        { "advert boost doubles experience only", Plain with { AdsBoost = true }, 600, "6000" },
        { "reward runes", Plain with { RuneCoin = 2f, RuneExp = 1.5f }, 1200, "4500" },
        { "coin pet", Plain with { PetIndex = AutoWaveReward.CoinPetIndex, PetValue = 50 }, 900, "3000" },
        { "exp pet", Plain with { PetIndex = AutoWaveReward.ExpPetIndex, PetValue = 20 }, 600, "3600" },
        { "another pet pays nothing more", Plain with { PetIndex = 2, PetValue = 90 }, 600, "3000" },
        { "clan level 10", Plain with { ClanCoin = 1.2f, ClanExp = 1.1f }, 720, "3300" },
        { "clan factors below 1 count as 1", Plain with { ClanCoin = 0.5f, ClanExp = 0f }, 600, "3000" },
        { "experience hot time doubles experience only", Plain with { HotTimeExp = 2f }, 600, "6000" },
        { "clan factors above 1000 count as 1000", Plain with { ClanCoin = 5000f, ClanExp = 2000f }, 600000, "3000000" },
        { "experience keeps four decimals", Plain with { ItemExpRate = 1.23456f }, 600, "3703" },
    };

    [Theory]
    [MemberData(nameof(Factors))]
    public void Each_modifier_multiplies_the_wave_reward(string _, RewardFactors factors, long coin, string exp)
    {
        var stage = Stage(1000, "10000");
        Assert.Equal((coin, BigInteger.Parse(exp)), (AutoWaveReward.Coin(factors, stage), AutoWaveReward.Exp(factors, stage)));
    }

    [Fact]
    public void Coins_are_truncated_to_whole_ones()
    {
        Assert.Equal(0, AutoWaveReward.Coin(new RewardFactors(), Stage(3, "1")));
        // Three experience at 0.3 make 0.9, which is cut to 0 and not rounded to 1.
        Assert.Equal(BigInteger.Zero, AutoWaveReward.Exp(new RewardFactors(), Stage(3, "3")));
    }
}
