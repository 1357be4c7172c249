using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Battle.Modes;

public abstract partial class IngameManagerBase
{
    /// <summary>Factors of the story rewards; the player's own unless a test sets others.</summary>
    public Func<RewardFactors> rewardFactors { get; set; } = RewardFactors.OfPlayer;

    private void PayClearRewards()
    {
        if (mapType is not (MapType.Timeattack or MapType.Breakdoor)) return;
        var map = DataMap.CurrentMap;
        var stage = map.CurrentStage;
        var factors = rewardFactors();
        var frontier = DataMap.ClearCurrentStage();
        var reward = StoryReward.Compute(factors, stage, map.index, frontier, IsLastStage());
        if (frontier == ClearState.다음맵) clearCanvas?.HideNextOtherBtns();
        clearCanvas?.Open(reward.Coin, reward.Cash, reward.Token, reward.Exp);
        if (GameManager.Instance is { } player)
            NetworkingManager.Instance?.StartSaveStageClear(player, -1, reward.Coin, reward.Token, reward.Cash, reward.Exp);
    }
}
