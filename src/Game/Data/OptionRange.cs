namespace Game.Data;

/// <summary>
/// Bounds of the six rolled options and their range at a challenge level, shared by masks, gloves and capes.
/// The divisor is the challenge table's row count.
/// </summary>
public static class OptionRange
{
    public const float minDamage = 1.5f, maxDamage = 45f;
    public const float minCriDamage = 1.5f, maxCriDamage = 45f;
    public const float minCriRate = 0.05f, maxCriRate = 0.5f;
    public const float minCoinRate = 1.2f, maxCoinRate = 21f;
    public const float minExpRate = 1.2f, maxExpRate = 21f;
    public const float minMoveSpeed = 1.4f, maxMoveSpeed = 4f;

    /// <summary>The ranges reach from 4 levels below to 6 above the given level.</summary>
    public const int RANGE = 5;

    public static float MinDamageByChallengeLevel(int level) => Lowest(level, minDamage, maxDamage);
    public static float MaxDamageByChallengeLevel(int level) => Highest(level, minDamage, maxDamage);
    public static float MinCriDamageChallengeLevel(int level) => Lowest(level, minCriDamage, maxCriDamage);
    public static float MaxCriDamageByChallengeLevel(int level) => Highest(level, minCriDamage, maxCriDamage);
    public static float MinCriRateChallengeLevel(int level) => Lowest(level, minCriRate, maxCriRate);
    public static float MaxCriRateByChallengeLevel(int level) => Highest(level, minCriRate, maxCriRate);
    public static float MinCoinRateChallengeLevel(int level) => Lowest(level, minCoinRate, maxCoinRate);
    public static float MaxCoinRateByChallengeLevel(int level) => Highest(level, minCoinRate, maxCoinRate);
    public static float MinExpRateChallengeLevel(int level) => Lowest(level, minExpRate, maxExpRate);
    public static float MaxExpRateByChallengeLevel(int level) => Highest(level, minExpRate, maxExpRate);
    public static float MinMoveSpeedChallengeLevel(int level) => Lowest(level, minMoveSpeed, maxMoveSpeed);
    public static float MaxMoveSpeedByChallengeLevel(int level) => Highest(level, minMoveSpeed, maxMoveSpeed);

    private static float Lowest(int level, float lo, float hi) => Math.Max(lo, Step(level - 4, lo, hi));

    private static float Highest(int level, float lo, float hi) => Math.Min(hi, Step(level + 6, lo, hi));

    // 32-bit float steps in this order, so values match the items already rolled.
    private static float Step(int level, float lo, float hi)
    {
        var x = (float)level * (hi - lo);
        x /= (float)DataChallenge.Count;
        return x + lo;
    }

    /// <summary>A kind other than <paramref name="excludeIndex"/>, uniformly, for a Z item's second skill.</summary>
    public static int GetRandomOptionForZ(int count, int excludeIndex, Random random)
    {
        if (count < 2) throw new InvalidOperationException("a Z pick needs at least two kinds");
        int pick;
        do pick = random.Next(0, count);
        while (pick == excludeIndex);
        return pick;
    }
}
