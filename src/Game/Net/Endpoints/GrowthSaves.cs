using Engine.Routines;
using Game.Core;
using Game.Data;

using static Game.Net.Endpoints.PlayerFields;

namespace Game.Net.Endpoints;

/// <summary>
/// The lobby's growth saves: each sends the whole affected list, never a difference. Every request is data for the
/// queue; its fields are read at the turn, after its own local changes (the owned item lists and their deck indexes
/// excepted, see below).
/// </summary>
public static class GrowthSaves
{
    public static Routine SaveObtainMaskAndBox(this NetworkingManager manager, GameManager player, ItemAmounts amounts) =>
        manager.Send(Equipment(player, Const.URL_MASK_SAVE, Const.OBTAIN_MASK, DataObtainMask.SaveData, amounts, DataObtainMask.UseIndexByDeckIndex,
            [Const.OBTAIN_MASK_USE_INDEX, Const.OBTAIN_MASK_USE_INDEX2, Const.OBTAIN_MASK_USE_INDEX3]));

    public static Routine SaveObtainGloveAndBox(this NetworkingManager manager, GameManager player, ItemAmounts amounts) =>
        manager.Send(Equipment(player, Const.URL_GLOVE_SAVE, Const.OBTAIN_GLOVE, DataObtainGlove.SaveData, amounts, DataObtainGlove.UseIndexByDeckIndex,
            [Const.OBTAIN_GLOVE_USE_INDEX, Const.OBTAIN_GLOVE_USE_INDEX2, Const.OBTAIN_GLOVE_USE_INDEX3]));

    public static Routine SaveObtainCapeAndBox(this NetworkingManager manager, GameManager player, ItemAmounts amounts) =>
        manager.Send(Equipment(player, Const.URL_CAPE_SAVE, Const.OBTAIN_CAPE, DataObtainCape.SaveData, amounts, DataObtainCape.UseIndexByDeckIndex,
            [Const.OBTAIN_CAPE_USE_INDEX, Const.OBTAIN_CAPE_USE_INDEX2, Const.OBTAIN_CAPE_USE_INDEX3]));

    /// <summary>The supporter list and its deck indexes as this action left them, like the equipment saves.</summary>
    public static Routine SaveObtainPet(this NetworkingManager manager, GameManager player, ItemAmounts amounts)
    {
        var rows = DataObtainPet.SaveData;
        var worn = WornByDeck(DataObtainPet.UseIndexByDeckIndex);
        return manager.Send(ItemSave(player, Const.URL_PET_SAVE, amounts, form =>
        {
            form.AddFieldWithChecksum(Const.OBTAIN_PET, rows);
            UseIndexes(form, worn, [Const.OBTAIN_PET_USE_INDEX, Const.OBTAIN_PET_USE_INDEX2, Const.OBTAIN_PET_USE_INDEX3]);
        }));
    }

    /// <summary>
    /// The rune list is taken as this action left it, not at the turn: the server prices a rune save by how the list
    /// changed, so a save that waited while a second action changed the list would carry both changes at one price.
    /// </summary>
    public static Routine SaveObtainRune(this NetworkingManager manager, GameManager player, ItemAmounts amounts)
    {
        var rows = RuneManager.SaveData;
        return manager.Send(ItemSave(player, Const.URL_RUNE_SAVE, amounts, form => form.AddFieldWithChecksum(Const.OBTAIN_RUNE, rows)));
    }

    public static Routine StartSaveSkillData(this NetworkingManager manager, GameManager player, long needCoin, int needToken) =>
        manager.Send(new QueuedRequest(player, Const.URL_SKILL_SAVE, form =>
        {
            LevelThenPoints(form, player);
            form.AddFieldWithChecksum(Const.NEED_COIN, needCoin);
            form.AddFieldWithChecksum(Const.NEED_TOKEN, needToken);
            form.AddFieldWithChecksum(Const.SKILL_DATA, DataSkill.SaveData());
            form.AddFieldWithChecksum(Const.SKILL_REINFORCE_DATA, DataSkill.ReinforceSaveData());
            form.AddFieldWithChecksum(Const.SKILL_UNLOCK_LEVEL, DataSkill.UnlockLevel);
            form.AddFieldWithChecksum(Const.USE_SKILL, DataSkill.UsedSaveData(0));
            form.AddFieldWithChecksum(Const.USE_SKILL2, DataSkill.UsedSaveData(1));
            form.AddFieldWithChecksum(Const.USE_SKILL3, DataSkill.UsedSaveData(2));
        })
        {
            Cost = new Debit(needCoin, 0, needToken),
            AtTurn = () =>
            {
                player.Coin -= needCoin;
                player.TrollToken -= needToken;
            },
        });

    /// <summary>The points were spent locally already; needPoint is part of the call and not of the form.</summary>
    public static Routine StartSavePointData(this NetworkingManager manager, GameManager player, int needPoint) =>
        manager.Send(new QueuedRequest(player, Const.URL_POINT_SAVE, form =>
        {
            LevelThenPoints(form, player);
            form.AddFieldWithChecksum(Const.ATTACK_SPEED_LEVEL, DataPoint.AttackSpeedLevel);
            form.AddFieldWithChecksum(Const.DAMAGE_LEVEL, DataPoint.DamageLevel);
            form.AddFieldWithChecksum(Const.CRITICAL_RATE_LEVEL, DataPoint.CriRateLevel);
            form.AddFieldWithChecksum(Const.CRITICAL_DAMAGE_LEVEL, DataPoint.CriDamageLevel);
            form.AddFieldWithChecksum(Const.COIN_PLUS_LEVEL, DataPoint.CoinPlusLevel);
        }) { IsDictionary = true });

    /// <summary>The caller has taken the price locally; the reply's balances replace the local ones.</summary>
    public static Routine StartResetPointData(this NetworkingManager manager, GameManager player, int needCash) =>
        manager.Send(new QueuedRequest(player, Const.URL_POINT_RESET, form =>
        {
            form.AddFieldWithChecksum(Const.NEED_CASH, needCash);
            form.AddFieldWithChecksum(Const.LEVEL, player.Level);
        }) { ShowLoading = true });

    /// <summary>
    /// The item list and its deck indexes are taken as this action left them, not at the turn: the server prices an
    /// item save by how the list changed, so a save that waited while a second action changed the list would carry
    /// both changes at one price. The box slots are still read at the turn.
    /// </summary>
    private static QueuedRequest Equipment(GameManager player, string path, string listKey, string rows, ItemAmounts amounts, Func<int, int> useIndex,
        string[] useIndexKeys)
    {
        var worn = WornByDeck(useIndex);
        return ItemSave(player, path, amounts, form =>
        {
            form.AddFieldWithChecksum(listKey, rows);
            form.AddFieldWithChecksum(Const.OBTAIN_BOX, DataObtainBox.SaveData);
            UseIndexes(form, worn, useIndexKeys);
        });
    }

    private static int[] WornByDeck(Func<int, int> useIndex) => [useIndex(0), useIndex(1), useIndex(2)];

    /// <summary>Costs are taken before the rewards are granted, so the coin clamp applies after the cost.</summary>
    private static QueuedRequest ItemSave(GameManager player, string path, ItemAmounts amounts, Action<NETForm> listFields) =>
        new(player, path, form =>
        {
            PointsThenLevel(form, player);
            form.AddFieldWithChecksum(Const.NEED_COIN, amounts.needCoin);
            form.AddFieldWithChecksum(Const.NEED_CASH, amounts.needCash);
            form.AddFieldWithChecksum(Const.NEED_TOKEN, amounts.needToken);
            form.AddFieldWithChecksum(Const.REWARD_COIN, amounts.rewardCoin);
            form.AddFieldWithChecksum(Const.REWARD_CASH, amounts.rewardCash);
            form.AddFieldWithChecksum(Const.REWARD_TOKEN, amounts.rewardToken);
            form.AddFieldWithChecksum(Const.REWARD_EXP, amounts.rewardExp);
            listFields(form);
        })
        {
            Cost = new Debit(amounts.needCoin, amounts.needCash, amounts.needToken),
            AtTurn = () =>
            {
                player.Coin -= amounts.needCoin;
                player.TrollToken -= amounts.needToken;
                player.Cash -= amounts.needCash;
                player.Grant(amounts.rewardCoin, amounts.rewardToken, amounts.rewardCash, amounts.rewardExp);
            },
        };

    /// <summary>The equipped list index of decks 0, 1 and 2, under the key of each deck.</summary>
    private static void UseIndexes(NETForm form, int[] useIndex, string[] keyByDeck)
    {
        for (var deck = 0; deck < keyByDeck.Length; deck++) form.AddFieldWithChecksum(keyByDeck[deck], useIndex[deck]);
    }
}
