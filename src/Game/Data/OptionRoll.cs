namespace Game.Data;

/// <summary>
/// The value rules of owned masks, gloves and capes: option windows by challenge level, the kept-option pick,
/// the distinct value and the upgrade factors. 1.0 marks an absent option.
/// </summary>
public static class OptionRoll
{
    public const int SlotCount = 6;
    public const float Absent = 1f;

    /// <summary>Price factor of one upgrade.</summary>
    public const long DELTA_COIN = 2;

    /// <summary>Value factor of one upgrade.</summary>
    public const float DELTA_VALUE = 1.05f;

    public const float CriRateLimit = 0.5f;
    public const float MoveSpeedLimit = 4f;

    public static readonly IReadOnlyList<long> startNeedCoinByGrade = new long[] { 10000, 50000, 200000, 1000000, 1000000 };
    public static readonly IReadOnlyList<int> maxLevelByGrade = new[] { 20, 20, 20, 40, 40 };

    /// <summary>A value inside the slot's window at the challenge level; the bounds may cross above the top levels.</summary>
    public static float RollSlot(OptionSlot slot, int level, Random random) => slot switch
    {
        OptionSlot.Damage => RandomDraw.Range(random, OptionRange.MinDamageByChallengeLevel(level), OptionRange.MaxDamageByChallengeLevel(level)),
        OptionSlot.CriDamage => RandomDraw.Range(random, OptionRange.MinCriDamageChallengeLevel(level), OptionRange.MaxCriDamageByChallengeLevel(level)),
        OptionSlot.CriRate => RandomDraw.Range(random, OptionRange.MinCriRateChallengeLevel(level), OptionRange.MaxCriRateByChallengeLevel(level)),
        OptionSlot.CoinRate => RandomDraw.Range(random, OptionRange.MinCoinRateChallengeLevel(level), OptionRange.MaxCoinRateByChallengeLevel(level)),
        OptionSlot.ExpRate => RandomDraw.Range(random, OptionRange.MinExpRateChallengeLevel(level), OptionRange.MaxExpRateByChallengeLevel(level)),
        OptionSlot.MoveSpeed => RandomDraw.Range(random, OptionRange.MinMoveSpeedChallengeLevel(level), OptionRange.MaxMoveSpeedByChallengeLevel(level)),
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };

    /// <summary>One value per slot, slot 0 first.</summary>
    public static float[] RollAll(int level, Random random) =>
        Enumerable.Range(0, SlotCount).Select(s => RollSlot((OptionSlot)s, level, random)).ToArray();

    /// <summary>Keeps the rolled values of min(grade, 3) distinct random slots; the others stay absent.</summary>
    public static float[] PickKept(float[] rolled, int grade, Random random)
    {
        var kept = NoOptions();
        for (var i = 0; i < Math.Min(grade, 3); i++)
        {
            int slot;
            do slot = random.Next(0, SlotCount);
            while (kept[slot] != Absent);
            kept[slot] = rolled[slot];
        }
        return kept;
    }

    public static float[] NoOptions() => Enumerable.Repeat(Absent, SlotCount).ToArray();

    /// <summary>The distinct value of a kind rolled at the challenge level, in 32-bit steps in this order.</summary>
    public static float DistinctValueAt(float minDistinctValue, float maxDistinctValue, int level)
    {
        var x = (maxDistinctValue - minDistinctValue) * (float)(level + 1);
        return x / 300f + minDistinctValue;
    }
}
