/*
 * Pays out a cleared stage according to its map type, after Clear has ended the mode. Story stages
 * get computed amounts and a challenge gets a box; both then open the clear screen and ask the
 * network manager to save the result. Other map types get nothing here.
 */
using Engine.Randomness;
using Game.Battle.Links;
using Game.Core;
using Game.Data;
using Game.Lobby.Tutorial;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Battle.Modes;

public abstract partial class IngameManagerBase
{
    /// <summary>Factors of the story rewards; the player's own unless a test sets others.</summary>
    public Func<RewardFactors> rewardFactors { get; set; } = RewardFactors.OfPlayer;

    private void PayClearRewards()
    {
        if (mapType == MapType.Challenge) PayChallengeReward();
        if (mapType is not (MapType.Timeattack or MapType.Breakdoor)) return;
        var map = DataMap.CurrentMap;
        var stage = map.CurrentStage;
        var factors = rewardFactors();
        // Moves the story progress on and tells how far it went; the reward depends on that
        // answer, so this comes before Compute.
        var frontier = DataMap.ClearCurrentStage();
        var reward = StoryReward.Compute(factors, stage, map.index, frontier, IsLastStage());
        if (frontier == ClearState.다음스테이지) GameManager.Instance?.TutorialCheck();
        if (frontier == ClearState.다음맵)
        {
            GameManager.Instance?.ReviewAlert();
            clearCanvas?.HideNextOtherBtns();
        }
        // Opened before the save is requested, so the counters read their starting balances first.
        clearCanvas?.Open(reward.Coin, reward.Cash, reward.Token, reward.Exp);
        if (GameManager.Instance is { } player)
            NetworkingManager.Instance?.StartSaveStageClear(player, -1, reward.Coin, reward.Token, reward.Cash, reward.Exp);
    }

    /// <summary>A box into the first free slot (none when all are taken); the box is shown only once the server holds it.</summary>
    private void PayChallengeReward()
    {
        BattleLinks.Of(World);
        var level = DataChallenge.CurrentLevel;
        var box = DataObtainBox.Add(level, World.Services.Get<RandomSource>().Generator);
        // Only a clear at the best level raises it: clearing 7 with a best of 7 posts 7, then
        // makes the best 8.
        if (level == DataChallenge.BestLevel)
        {
            GooglePlayManager.Instance?.PostLeaderboard(GooglePlayManager.ChallengeLeaderboard, DataChallenge.BestLevel);
            DataChallenge.BestLevel += 1;
        }
        var player = GameManager.Instance;
        // Left null without a player, so the player! uses below are reached only when there is
        // one.
        var network = player is null ? null : NetworkingManager.Instance;
        if (box is null)
        {
            // With no slot free there is no box to confirm, so −1 is sent as its order and the
            // screen opens without waiting.
            network?.StartSaveStageClear(player!, -1, 0, 0, 0, 0);
            clearCanvas?.Open();
            return;
        }
        network?.StartSaveStageClear(player!, box.order, 0, 0, 0, 0, () => clearCanvas?.Open(box));
    }
}
