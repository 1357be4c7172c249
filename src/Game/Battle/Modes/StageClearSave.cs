/*
 * Packs the result of a clear into a QueuedRequest. Calling Request changes no balance and fills
 * no form: it only captures the reward amounts in delegates that the queue runs later. AddRewards
 * credits those amounts, and AddFields reads level, boxes and map progress when it runs, so the
 * form carries the state of that moment and not of the clear.
 */
using System.Globalization;
using System.Numerics;
using Game.Core;
using Game.Data;
using Game.Net;

namespace Game.Battle.Modes;

/// <summary>
/// The stage save ("stage/save.php") as a queued request: at its turn the rewards are added to the balances,
/// then the box slots and the progress are sent whole; the reply's balances overwrite the local ones.
/// </summary>
public static class StageClearSave
{
    public static QueuedRequest Request(int boxOrder, long rewardCoin, int rewardToken, int rewardCash, BigInteger rewardExp, Action? challengeClearCallback) =>
        new(Const.URL_STAGE_SAVE, form => AddFields(form, boxOrder, rewardCoin, rewardToken, rewardCash, rewardExp))
        {
            AtTurn = () => AddRewards(rewardCoin, rewardToken, rewardCash, rewardExp),
            OnSuccess = challengeClearCallback is null ? null : _ => challengeClearCallback(),
        };

    private static void AddRewards(long rewardCoin, int rewardToken, int rewardCash, BigInteger rewardExp)
    {
        // Without a GameManager nothing is credited, yet AddFields can still fill the form,
        // sending 0 for level and remaining points.
        if (GameManager.Instance is not { } player) return;
        player.Coin += rewardCoin;
        player.TrollToken += rewardToken;
        player.Cash += rewardCash;
        player.Exp += rewardExp;
    }

    private static void AddFields(NETForm form, int boxOrder, long rewardCoin, int rewardToken, int rewardCash, BigInteger rewardExp)
    {
        var player = GameManager.Instance;
        form.AddFieldWithChecksum(Const.REMAIN_POINT, player?.RemainPoint ?? 0);
        form.AddFieldWithChecksum(Const.LEVEL, player?.Level ?? 0);
        form.AddFieldWithChecksum(Const.REWARD_COIN, rewardCoin);
        form.AddFieldWithChecksum(Const.REWARD_CASH, rewardCash);
        // Sent as culture-independent digits, because a BigInteger may exceed every fixed-size
        // integer type.
        form.AddFieldWithChecksum(Const.REWARD_EXP, rewardExp.ToString(CultureInfo.InvariantCulture));
        form.AddFieldWithChecksum(Const.REWARD_TOKEN, rewardToken);
        form.AddFieldWithChecksum(Const.OBTAIN_BOX, DataObtainBox.SaveData);
        form.AddFieldWithChecksum(Const.BOX_INDEX, boxOrder);
        // A boxOrder of -1 means no box: the index is still sent as -1, but the seconds field is
        // left out. For an order of 2, slot 2's needTime is sent, or 0 if that slot holds nothing.
        if (boxOrder != -1) form.AddFieldWithChecksum(Const.BOX_NEEDSECOND, DataObtainBox.GetAt(boxOrder)?.needTime ?? 0);
        // The challengeable map and the current map are sent separately, as the player may be on a
        // different map from the challengeable one.
        form.AddFieldWithChecksum(Const.CHALLENGEABLE_MAP_INDEX, DataMap.ChallengeableMap.index);
        form.AddFieldWithChecksum(Const.CURRENT_MAP_INDEX, DataMap.CurrentMap.index);
        form.AddFieldWithChecksum(Const.CHALLENGEABLE_STAGE_INDEX, DataMap.SaveChallengeableMapStages());
        form.AddFieldWithChecksum(Const.CURRENT_STAGE_INDEX, DataMap.CurrentMap.CurrentStageIndex);
        form.AddFieldWithChecksum(Const.STORY_SCORE, DataMap.SumBestStageLevel);
        form.AddFieldWithChecksum(Const.CHALLENGE_BEST_LEVEL, DataChallenge.BestLevel);
    }
}
