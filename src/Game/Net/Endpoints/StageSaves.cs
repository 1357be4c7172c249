using System.Numerics;
using Engine.Routines;
using Game.Core;
using Game.Data;

using static Game.Net.Endpoints.PlayerFields;

namespace Game.Net.Endpoints;

/// <summary>
/// The rewards of a cleared stage or challenge level and of an idle auto-play wave. The rewards are added at the
/// turn and then sent; the reply's balances overwrite them.
/// </summary>
public static class StageSaves
{
    /// <summary>
    /// The caller has already put any reward box into slot <paramref name="boxOrder"/> (-1: no box) and moved the
    /// map and challenge progress on. <paramref name="challengeClearCallback"/> runs only once the server has
    /// accepted the clear, so a box shown from it is one the server holds.
    /// </summary>
    public static Routine StartSaveStageClear(this NetworkingManager manager, GameManager player, int boxOrder, long rewardCoin, int rewardToken,
        int rewardCash, BigInteger rewardExp, Action? challengeClearCallback = null) =>
        manager.Send(Rewards(player, Const.URL_STAGE_SAVE, rewardCoin, rewardToken, rewardCash, rewardExp, form =>
        {
            form.AddFieldWithChecksum(Const.OBTAIN_BOX, DataObtainBox.SaveData);
            form.AddFieldWithChecksum(Const.BOX_INDEX, boxOrder);
            if (boxOrder != -1) form.AddFieldWithChecksum(Const.BOX_NEEDSECOND, DataObtainBox.GetAt(boxOrder)?.needTime ?? 0);
            form.AddFieldWithChecksum(Const.CHALLENGEABLE_MAP_INDEX, DataMap.ChallengeableMap.index);
            form.AddFieldWithChecksum(Const.CURRENT_MAP_INDEX, DataMap.CurrentMap.index);
            form.AddFieldWithChecksum(Const.CHALLENGEABLE_STAGE_INDEX, DataMap.SaveChallengeableMapStages());
            form.AddFieldWithChecksum(Const.CURRENT_STAGE_INDEX, DataMap.CurrentMap.CurrentStageIndex);
            form.AddFieldWithChecksum(Const.STORY_SCORE, DataMap.SumBestStageLevel);
            form.AddFieldWithChecksum(Const.CHALLENGE_BEST_LEVEL, DataChallenge.BestLevel);
        }) with
        {
            OnSuccess = challengeClearCallback is null ? null : _ => challengeClearCallback(),
        });

    public static Routine StartAutoSave(this NetworkingManager manager, GameManager player, long rewardCoin, int rewardToken, int rewardCash,
        BigInteger rewardExp) =>
        manager.Send(Rewards(player, Const.AUTO_SAVE_URL, rewardCoin, rewardToken, rewardCash, rewardExp, static _ => { }));

    private static QueuedRequest Rewards(GameManager player, string path, long rewardCoin, int rewardToken, int rewardCash, BigInteger rewardExp,
        Action<NETForm> progressFields) =>
        new(player, path, form =>
        {
            PointsThenLevel(form, player);
            form.AddFieldWithChecksum(Const.REWARD_COIN, rewardCoin);
            form.AddFieldWithChecksum(Const.REWARD_CASH, rewardCash);
            form.AddFieldWithChecksum(Const.REWARD_EXP, rewardExp);
            form.AddFieldWithChecksum(Const.REWARD_TOKEN, rewardToken);
            progressFields(form);
        })
        {
            AtTurn = () => player.Grant(rewardCoin, rewardToken, rewardCash, rewardExp),
        };
}
