using System.Globalization;
using Game.Data;
using Game.Social.Clan;
using LocalServer.Storage;

namespace EndToEnd.Tests;

/// <summary>
/// What the server keeps of a player, read from the client's state or from the stored record in the same form, so
/// one comparison says whether both sides agree: balances, every owned list with its equipped index per deck, skills
/// and decks, stat points, box slots, the story frontier, the challenge's best level, the clan and the quest ladders.
/// </summary>
public sealed record MemberSnapshot(
    PlayerBalances Balances,
    string Masks, string MaskUse, string Gloves, string GloveUse, string Capes, string CapeUse, string Pets, string PetUse,
    string Runes, string Boxes, string Skills, string Deck0, int SkillSlots, string Points,
    int ChallengeBest, int FrontierMap, string Stages, int MaxDeck, int ClanId, string Quests)
{
    private const int Decks = 3;
    private const int Ladders = 5;
    private static readonly string[] StatFields = ["damage", "attack_speed", "cri_rate", "cri_damage", "coin_plus"];

    public static MemberSnapshot OfClient()
    {
        var player = Game.Core.GameManager.Instance!;
        return new(PlayerBalances.Of(player),
            DataObtainMask.SaveData, Uses(DataObtainMask.UseIndexByDeckIndex), DataObtainGlove.SaveData, Uses(DataObtainGlove.UseIndexByDeckIndex),
            DataObtainCape.SaveData, Uses(DataObtainCape.UseIndexByDeckIndex), DataObtainPet.SaveData, Uses(DataObtainPet.UseIndexByDeckIndex),
            RuneManager.SaveData, DataObtainBox.SaveData, DataSkill.SaveData(), DataSkill.UsedSaveData(0), DataSkill.UnlockLevel,
            Join([DataPoint.DamageLevel, DataPoint.AttackSpeedLevel, DataPoint.CriRateLevel, DataPoint.CriDamageLevel, DataPoint.CoinPlusLevel]),
            DataChallenge.BestLevel, DataMap.ChallengeableMapIndex, Join(Enumerable.Range(0, DataMap.ChallengeableMapIndex + 1).Select(i => DataMap.GetAt(i).ChallengeStageIndex)),
            DeckManager.maxDeckIndex, ClanManager.clanId, Join(Enumerable.Range(0, Ladders).Select(static t => QuestDataManager.LevelIndexByQuestTypeDic[t])));
    }

    public static MemberSnapshot OfRecord(MemberRecord stored) => new(
        new PlayerBalances(long.Parse(stored.GetText("coin"), CultureInfo.InvariantCulture), stored.GetInt("cash"), stored.GetInt("maskToken"),
            System.Numerics.BigInteger.Parse(stored.GetText("exp_string"), CultureInfo.InvariantCulture)),
        stored.GetText("obtain_mask_data"), Uses(stored, "obtain_mask_used_index"), stored.GetText("obtain_glove_data"), Uses(stored, "obtain_glove_used_index"),
        stored.GetText("obtain_cape_data"), Uses(stored, "obtain_cape_used_index"), stored.GetText("obtain_pet_data"), Uses(stored, "pet_used_index"),
        stored.GetText("obtain_rune_data"), stored.GetText("obtain_box_data"), stored.GetText("skill_level_array"), stored.GetText("skill_used_array"),
        stored.GetInt("skill_unlock_level"), Join(StatFields.Select(stat => stored.GetInt($"point_{stat}_level"))),
        stored.GetInt("challenge_best_level"), stored.GetInt("challenge_map_index"), FrontierStages(stored),
        stored.GetInt("max_deck_index"), stored.GetInt("clan_id"), Join(Enumerable.Range(0, Ladders).Select(t => stored.GetInt("quest_level" + t))));

    private static string Uses(Func<int, int> useIndex) => Join(Enumerable.Range(0, Decks).Select(useIndex));

    private static string Uses(MemberRecord stored, string field) =>
        Join([stored.GetInt(field), stored.GetInt(field + "2"), stored.GetInt(field + "3")]);

    // The record keeps the furthest stage of every map reached, the last of them the frontier map's.
    private static string FrontierStages(MemberRecord stored) =>
        Join(stored.GetText("challenge_stages").Split(',', StringSplitOptions.RemoveEmptyEntries).Take(stored.GetInt("challenge_map_index") + 1)
            .Select(stage => int.Parse(stage, CultureInfo.InvariantCulture)));

    private static string Join(IEnumerable<int> values) => string.Join(",", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
