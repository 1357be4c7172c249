using System.Globalization;
using System.Numerics;
using Engine.Routines;
using Game.Core;
using Game.Data;

using static Game.Net.Endpoints.PlayerFields;

namespace Game.Net.Endpoints;

/// <summary>Rewards outside battle: the hot time, the share reward, plain grants, the daily check-in and quests.</summary>
public static class RewardSaves
{
    private const string HotRewardCash = "hotRewardCash";

    /// <summary>A non-zero hot-time reward in the reply is added to the diamonds and announced.</summary>
    public static Routine CheckHotTime(this NetworkingManager manager, GameManager player) =>
        manager.Send(new QueuedRequest(player, Const.URL_EVENT_HOTTIME, static _ => { })
        {
            IsDictionary = true,
            OnSuccess = reply =>
            {
                if (!ReplyValues.TryInt(reply, HotRewardCash, out var cash) || cash == 0) return;
                player.Cash += cash;
                player.Alert(string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.HotTimeRewardFormat),
                    DisplayNumbers.N0(cash)));
            },
        });

    /// <summary>The diamonds are taken from the reply only when it names the reward.</summary>
    public static Routine StartSaveSnsSharedCount(this NetworkingManager manager, GameManager player, int rewardCash) =>
        manager.Send(new QueuedRequest(player, Const.URL_USER_SNS, form => form.AddFieldWithChecksum(Const.REWARD_CASH, rewardCash))
        {
            IsDictionary = true,
            ShowLoading = true,
            OnSuccess = reply =>
            {
                if (ReplyValues.Has(reply, HotRewardCash) && ReplyValues.TryInt(reply, Const.REMAIN_CASH, out var cash))
                    player.Cash = cash;
            },
        });

    /// <summary>The plain reward grant: the rewards are added at the turn, then sent.</summary>
    public static Routine StartSaveGood(this NetworkingManager manager, GameManager player, long rewardCoin, int rewardToken, int rewardCash) =>
        manager.Send(new QueuedRequest(player, Const.URL_USER_GOOD_SAVE, form =>
        {
            form.AddFieldWithChecksum(Const.REWARD_CASH, rewardCash);
            form.AddFieldWithChecksum(Const.REWARD_COIN, rewardCoin);
            form.AddFieldWithChecksum(Const.REWARD_TOKEN, rewardToken);
        })
        {
            AtTurn = () => player.Grant(rewardCoin, rewardToken, rewardCash, BigInteger.Zero),
        });

    /// <summary>
    /// Takes today's check-in. The server pays the day's reward in this same request and its balances come back in
    /// the reply; a box day's claim carries the owned lists, the box's item already in them.
    /// </summary>
    /// <param name="onGranted">Runs on success: the check-in card marks the day taken.</param>
    /// <param name="onRefused">Runs when the server refuses the claim.</param>
    public static Routine SaveUserGetDailyReward(this NetworkingManager manager, GameManager player, bool carriesBoxItem,
        Action onGranted, Action? onRefused = null) =>
        manager.Send(new QueuedRequest(player, Const.URL_USER_GET_DAILY_REWARD, form =>
        {
            if (carriesBoxItem) ItemLists(form);
        })
        {
            AtTurn = carriesBoxItem ? () => Notices.Of(manager.World).Raise(new BoxOpenCounted()) : null,
            OnSuccess = _ => onGranted(),
            OnRefused = onRefused,
        });

    /// <summary>The rewards are added at the turn; the server's balances in the reply are not read.</summary>
    public static Routine QuestComplete(this NetworkingManager manager, GameManager player, QuestReward questData)
    {
        // The ladder moves at the claim, so a second tap cannot claim the same level again.
        QuestDataManager.LevelIndexByQuestTypeDic[questData.questType] = questData.questLevel + 1;
        Notices.Of(manager.World).Raise(new QuestCompleting(questData));
        return manager.Send(new QueuedRequest(player, Const.URL_QUEST_COMPLETE, form =>
        {
            form.AddFieldWithChecksum(Const.QUEST_TYPE, questData.questType);
            form.AddFieldWithChecksum(Const.QUEST_LEVEL, questData.questLevel);
            form.AddFieldWithChecksum(Const.REWARD_CASH, questData.rewardDia);
            form.AddFieldWithChecksum(Const.REWARD_COIN, questData.rewardCoin);
            form.AddFieldWithChecksum(Const.REWARD_EXP, questData.rewardExp);
            form.AddFieldWithChecksum(Const.REWARD_TOKEN, questData.rewardMaskToken);
        })
        {
            IsDictionary = true,
            AtTurn = () => player.Grant(questData.rewardCoin, questData.rewardMaskToken, questData.rewardDia, questData.rewardExp),
        });
    }
}
