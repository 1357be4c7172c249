/*
 * Pins down how StoryReward.Compute turns a stage's table row, the boost factors and the player's
 * frontier into coins, diamonds, tokens and experience. Stage builds a row around the wanted coin,
 * cash and experience, so an expected reward can be worked out by hand from those inputs.
 */
using System.Numerics;
using Game.Battle.Modes;
using Game.Data;

namespace Game.Tests.Battle.Modes;

public sealed class StoryRewardTests
{
    private static DataStage Stage(long coin, int cash, string exp) =>
        new(new ContentRow("map", 1, $"0\t0\t30\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\t{coin}\tTimeattack\t{cash}\t40\t{exp}"));

    private static readonly RewardFactors Plain = new();

    /// <summary>
    /// The factors multiply each other: package boosts with clan level 10 give 3 x 1.2 = 3.6 for
    /// coins and 3 x 1.1 = 3.3 for experience. 1.23456 is cut to 1.2345, not rounded, hence 12345;
    /// a clan factor of 5000 counts as 1000.
    /// </summary>
    public static TheoryData<string, RewardFactors, long, string> Factors => new()
    {
        { "nothing", Plain, 1000, "10000" },
        { "exp factor 1.23456 keeps four decimals", Plain with { ItemExpRate = 1.23456f }, 1000, "12345" },
        { "clan level 10", Plain with { ClanCoin = 1.2f, ClanExp = 1.1f }, 1200, "11000" },
        { "clan factor held at 1000", Plain with { ClanCoin = 5000f }, 1000000, "10000" },
        { "coin boost", Plain with { CoinBoost = true }, 3000, "10000" },
        { "exp boost", Plain with { ExpBoost = true }, 1000, "30000" },
        { "advert boost", Plain with { AdsBoost = true }, 1000, "20000" },
        { "all boosts", Plain with { CoinBoost = true, ExpBoost = true, AdsBoost = true }, 3000, "60000" },
        { "both package boosts", Plain with { CoinBoost = true, ExpBoost = true }, 3000, "30000" },
        { "package boosts and clan level 10", Plain with { CoinBoost = true, ExpBoost = true, ClanCoin = 1.2f, ClanExp = 1.1f }, 3600, "33000" },
        { "experience hot time at 2.5", Plain with { HotTimeExp = 2.5f }, 1000, "25000" },
        { "hot time on the exp boost", Plain with { ExpBoost = true, HotTimeExp = 2f }, 1000, "60000" },
    };

    [Theory]
    [MemberData(nameof(Factors))]
    public void Factors_multiply_coins_and_experience(string _, RewardFactors factors, long coin, string exp)
    {
        // This frontier state pays no diamonds, tokens or map bonus, so only the factors can
        // change the result.
        var reward = StoryReward.Compute(factors, Stage(1000, 7, "10000"), 0, ClearState.깼던것, isLastStage: false);
        Assert.Equal(new StoryReward(coin, 0, 0, BigInteger.Parse(exp)), reward);
    }

    /// <summary>
    /// The base is 100 coins and 7 diamonds. The next stage pays the 7; the next map pays ten times
    /// both plus 200 tokens; on the last stage neither adds anything.
    /// </summary>
    [Theory]
    [InlineData(ClearState.깼던것, 3, false, 100L, 0, 0)]
    [InlineData(ClearState.다음스테이지, 3, false, 100L, 7, 0)]
    [InlineData(ClearState.다음스테이지, 29, true, 100L, 0, 0)]
    [InlineData(ClearState.다음맵, 3, false, 1000L, 70, 200)]
    [InlineData(ClearState.다음맵, 29, true, 100L, 0, 0)]
    public void The_frontier_decides_diamonds_tokens_and_the_map_bonus(ClearState frontier, int map, bool last, long coin, int cash, int token)
    {
        var reward = StoryReward.Compute(Plain, Stage(100, 7, "50"), map, frontier, last);
        Assert.Equal(new StoryReward(coin, cash, token, 50), reward);
    }

    [Fact]
    public void Coins_beyond_single_precision_are_truncated_as_floats()
    {
        // 16,777,217 is 2^24 + 1, which a float cannot hold, so it becomes 16,777,216.
        var reward = StoryReward.Compute(Plain, Stage(16_777_217, 0, "1"), 0, ClearState.깼던것, false);
        Assert.Equal(16_777_216, reward.Coin);
    }
}
