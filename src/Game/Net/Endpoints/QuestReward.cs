using System.Numerics;

namespace Game.Net.Endpoints;

/// <summary>The quest being completed: its ladder, its level on that ladder and what it pays.</summary>
public readonly record struct QuestReward(
    int questType, int questLevel, long rewardCoin, int rewardDia, int rewardMaskToken, BigInteger rewardExp);
