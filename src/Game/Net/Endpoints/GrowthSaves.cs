using Engine.Routines;
using Game.Data;
using Game.Lobby.Growth;
using static Game.Net.Endpoints.PlayerFields;

namespace Game.Net.Endpoints;

/// <summary>
/// The lobby's growth saves: each sends the whole affected list, never a difference. Every request is data for the
/// queue; its fields are read at the turn, after its own local changes.
/// </summary>
public static class GrowthSaves
{
    public static Routine SaveObtainMaskAndBox(this NetworkingManager manager, ItemAmounts amounts) =>
        manager.Send(Equipment("mask/save.php", "MASK", amounts, () => DataObtainMask.SaveData, DataObtainMask.UseIndexByDeckIndex));

    public static Routine SaveObtainGloveAndBox(this NetworkingManager manager, ItemAmounts amounts) =>
        manager.Send(Equipment("glove/save.php", "GLOVE", amounts, () => DataObtainGlove.SaveData, DataObtainGlove.UseIndexByDeckIndex));

    public static Routine SaveObtainCapeAndBox(this NetworkingManager manager, ItemAmounts amounts) =>
        manager.Send(Equipment("cape/save.php", "CAPE", amounts, () => DataObtainCape.SaveData, DataObtainCape.UseIndexByDeckIndex));

    public static Routine SaveObtainPet(this NetworkingManager manager, ItemAmounts amounts) =>
        manager.Send(ItemSave("pet/save.php", amounts, form =>
        {
            form.AddFieldWithChecksum("PET_DATA", DataObtainPet.SaveData);
            UseIndexes(form, "PET_USE_INDEX", DataObtainPet.UseIndexByDeckIndex);
        }));

    public static Routine SaveObtainRune(this NetworkingManager manager, ItemAmounts amounts) =>
        manager.Send(ItemSave("rune/save.php", amounts, static form => form.AddFieldWithChecksum("obtain_rune_data", RuneManager.SaveData)));

    public static Routine StartSaveSkillData(this NetworkingManager manager, long needCoin, int needToken) =>
        manager.Send(new QueuedRequest("skill/save.php", form =>
        {
            LevelThenPoints(form);
            form.AddFieldWithChecksum("needCoin", needCoin);
            form.AddFieldWithChecksum("needToken", needToken);
            form.AddFieldWithChecksum("SKILL_DATA", DataSkill.SaveData());
            form.AddFieldWithChecksum("SKILL_RATING_DATA", DataSkill.ReinforceSaveData());
            form.AddFieldWithChecksum("SKILL_UNLOCK_LEVEL", DataSkill.UnlockLevel);
            form.AddFieldWithChecksum("USE_SKILL", DataSkill.UsedSaveData(0));
            form.AddFieldWithChecksum("USE_SKILL2", DataSkill.UsedSaveData(1));
            form.AddFieldWithChecksum("USE_SKILL3", DataSkill.UsedSaveData(2));
        })
        {
            AtTurn = () =>
            {
                Player.Coin -= needCoin;
                Player.TrollToken -= needToken;
            },
        });

    /// <summary>The points were spent locally already; needPoint is part of the call and not of the form.</summary>
    public static Routine StartSavePointData(this NetworkingManager manager, int needPoint) =>
        manager.Send(new QueuedRequest("point/save.php", form =>
        {
            LevelThenPoints(form);
            form.AddFieldWithChecksum("ATTACK_SPEED_LEVEL", DataPoint.AttackSpeedLevel);
            form.AddFieldWithChecksum("DAMAGE_LEVEL", DataPoint.DamageLevel);
            form.AddFieldWithChecksum("CRITICAL_RATE_LEVEL", DataPoint.CriRateLevel);
            form.AddFieldWithChecksum("CRITICAL_DAMAGE_LEVEL", DataPoint.CriDamageLevel);
            form.AddFieldWithChecksum("COIN_PLUS_LEVEL", DataPoint.CoinPlusLevel);
        }) { IsDictionary = true });

    /// <summary>The caller has taken the price locally; the reply's balances replace the local ones.</summary>
    public static Routine StartResetPointData(this NetworkingManager manager, int needCash) =>
        manager.Send(new QueuedRequest("point/reset.php", form =>
        {
            form.AddFieldWithChecksum("needCash", needCash);
            form.AddFieldWithChecksum("level", Player.Level);
        }) { ShowLoading = true });

    private static QueuedRequest Equipment(string path, string item, ItemAmounts amounts, Func<string> list, Func<int, int> useIndex) =>
        ItemSave(path, amounts, form =>
        {
            form.AddFieldWithChecksum($"OBTAIN_{item}", list());
            form.AddFieldWithChecksum("OBTAIN_BOX", DataObtainBox.SaveData);
            UseIndexes(form, $"OBTAIN_{item}_USE_INDEX", useIndex);
        });

    /// <summary>Costs are taken before the rewards are granted, so the coin clamp applies after the cost.</summary>
    private static QueuedRequest ItemSave(string path, ItemAmounts amounts, Action<NETForm> listFields) =>
        new(path, form =>
        {
            PointsThenLevel(form);
            form.AddFieldWithChecksum("needCoin", amounts.needCoin);
            form.AddFieldWithChecksum("needCash", amounts.needCash);
            form.AddFieldWithChecksum("needToken", amounts.needToken);
            form.AddFieldWithChecksum("rewardCoin", amounts.rewardCoin);
            form.AddFieldWithChecksum("rewardCash", amounts.rewardCash);
            form.AddFieldWithChecksum("rewardToken", amounts.rewardToken);
            form.AddFieldWithChecksum("rewardExp", amounts.rewardExp);
            listFields(form);
        })
        {
            AtTurn = () =>
            {
                var player = Player;
                player.Coin -= amounts.needCoin;
                player.TrollToken -= amounts.needToken;
                player.Cash -= amounts.needCash;
                player.Grant(amounts.rewardCoin, amounts.rewardToken, amounts.rewardCash, amounts.rewardExp);
            },
        };

    private static void UseIndexes(NETForm form, string name, Func<int, int> useIndex)
    {
        form.AddFieldWithChecksum(name, useIndex(0));
        form.AddFieldWithChecksum(name + "2", useIndex(1));
        form.AddFieldWithChecksum(name + "3", useIndex(2));
    }
}
