using LocalServer.Storage;
using LocalServer.Content.Tables;
using LocalServer.Game.Saves;

namespace LocalServer.Game.Endpoints.Growth;

/// <summary>The lobby's growth saves: owned items with what they cost and paid, skills, and stat points.</summary>
public static class GrowthEndpoints
{
    private static readonly string[] PointStats = ["attack_speed", "damage", "cri_rate", "cri_damage", "coin_plus"];

    /// <summary>The fields every item save starts with: progress, then what the change cost and paid back.</summary>
    public static OwnFieldList ItemFields { get; } = new(
        OwnField.Int("REMAIN_POINT", "point"),
        OwnField.Int("level", "level"),
        OwnField.Long("needCoin"),
        OwnField.Int("needCash"),
        OwnField.Int("needToken"),
        OwnField.Long("rewardCoin"),
        OwnField.Int("rewardCash"),
        OwnField.Int("rewardToken"),
        OwnField.BigNumber("rewardExp"));

    public static IEnumerable<SaveEndpoint> Create(ServerTables tables) =>
    [
        Equipment("mask", tables),
        Equipment("glove", tables),
        Equipment("cape", tables),
        ItemSave("pet/save.php", PetSaveRule.Check, ItemFields.Then(
            OwnField.Text("PET_DATA", "obtain_pet_data"),
            OwnField.Int("PET_USE_INDEX", "pet_used_index"),
            OwnField.Int("PET_USE_INDEX2", "pet_used_index2"),
            OwnField.Int("PET_USE_INDEX3", "pet_used_index3"))),
        ItemSave("rune/save.php", save => RuneSaveRule.Check(save, tables.RunePrices), ItemFields.Then(OwnField.Text("obtain_rune_data", "obtain_rune_data"))),
        new SaveEndpoint("skill/save.php", SkillFields, (save, _) => SkillSaveRule.Charge(save, tables.SkillLevelPrices)),
        new SaveEndpoint("point/save.php", PointFields, (_, _) => { }),
        new SaveEndpoint("point/reset.php", new OwnFieldList(OwnField.Int("needCash"), OwnField.Int("level", "level")), (save, _) =>
        {
            save.Wallet.SpendCash(ServerPrice.Checked(save.Values.Int("needCash"), ResetPrice(save.Member), "price of a point reset"));
            foreach (var stat in PointStats)
            {
                save.Set($"point_{stat}_level", 0);
            }
        }),
    ];

    /// <summary>One diamond plus one for every five stat levels the member holds.</summary>
    private static int ResetPrice(MemberRecord member) => PointStats.Sum(stat => member.GetInt($"point_{stat}_level")) / 5 + 1;

    private static OwnFieldList SkillFields { get; } = new(
        OwnField.Int("level", "level"),
        OwnField.Int("REMAIN_POINT", "point"),
        OwnField.Long("needCoin"),
        OwnField.Int("needToken"),
        OwnField.Text("SKILL_DATA", "skill_level_array"),
        OwnField.Text("SKILL_RATING_DATA", "skill_rating_array"),
        OwnField.Int("SKILL_UNLOCK_LEVEL", "skill_unlock_level"),
        OwnField.Text("USE_SKILL", "skill_used_array"),
        OwnField.Text("USE_SKILL2", "skill_used_array2"),
        OwnField.Text("USE_SKILL3", "skill_used_array3"));

    private static OwnFieldList PointFields { get; } = new(
        OwnField.Int("level", "level"),
        OwnField.Int("REMAIN_POINT", "point"),
        OwnField.Int("ATTACK_SPEED_LEVEL", "point_attack_speed_level"),
        OwnField.Int("DAMAGE_LEVEL", "point_damage_level"),
        OwnField.Int("CRITICAL_RATE_LEVEL", "point_cri_rate_level"),
        OwnField.Int("CRITICAL_DAMAGE_LEVEL", "point_cri_damage_level"),
        OwnField.Int("COIN_PLUS_LEVEL", "point_coin_plus_level"));

    /// <summary>Masks, gloves and capes: the owned list, the box slots, and the item equipped in each deck.</summary>
    private static SaveEndpoint Equipment(string item, ServerTables tables)
    {
        var upper = item.ToUpperInvariant();
        return ItemSave($"{item}/save.php", save => EquipmentSaveRule.Check(save, item, tables.EquipmentKinds[item]), ItemFields.Then(
            OwnField.Text($"OBTAIN_{upper}", $"obtain_{item}_data"),
            OwnField.Text("OBTAIN_BOX", "obtain_box_data"),
            OwnField.Int($"OBTAIN_{upper}_USE_INDEX", $"obtain_{item}_used_index"),
            OwnField.Int($"OBTAIN_{upper}_USE_INDEX2", $"obtain_{item}_used_index2"),
            OwnField.Int($"OBTAIN_{upper}_USE_INDEX3", $"obtain_{item}_used_index3")));
    }

    /// <summary>
    /// An owned-list save: the wallet moves by the sent amounts (malformed or unaffordable ones are refused there),
    /// then the rule checks that the list's change costs and pays exactly those; nothing is stored before both pass.
    /// </summary>
    private static SaveEndpoint ItemSave(string path, Action<MemberSave> rule, OwnFieldList fields) => new(path, fields, (save, _) =>
    {
        PayAndReward(save);
        rule(save);
    });

    /// <summary>Costs and rewards in the order the client applies them at the turn.</summary>
    private static void PayAndReward(MemberSave save)
    {
        var values = save.Values;
        var wallet = save.Wallet;
        wallet.SpendCoin(values.Long("needCoin"));
        wallet.AddCoin(values.Long("rewardCoin"));
        wallet.SpendToken(values.Int("needToken"));
        wallet.AddToken(values.Int("rewardToken"));
        wallet.SpendCash(values.Int("needCash"));
        wallet.AddCash(values.Int("rewardCash"));
        wallet.AddExp(values.BigNumber("rewardExp"));
    }
}
