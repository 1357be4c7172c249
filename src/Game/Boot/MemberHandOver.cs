/*
 * Copies one member reply into the places the game reads from: the GameManager passed in, static
 * tables such as DataSkill, DataPoint and DataMap, and the scene managers that exist at that
 * moment. Apply is the entry point and runs the private helpers in a fixed order, raising
 * MemberLoaded once the tables are filled. Nearly all targets are static or singleton state, so a
 * second call overwrites the first member's values. Managers reached through a null-checked
 * Instance are skipped when absent, and their values are not retried here.
 */
using System.Globalization;
using Engine.Randomness;
using Game.Battle.Runes;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;
using Game.Social.Adverts;
using Game.Social.Clan;
using Game.Social.Share;

namespace Game.Boot;

/// <summary>
/// Spreads a loaded member record over the user state and the static tables. The owners of the owned-item
/// records, clan, quests, adverts, check-in, box slots and mail take their fields through <see cref="MemberLoaded"/>.
/// </summary>
public static class MemberHandOver
{
    /// <summary>
    /// Order matters here: rune data is loaded before RuneEffectManager receives the obtained list,
    /// and MemberLoaded is raised only after the tables are written. BoxStartAt must hold at least
    /// DataObtainBox.SlotCount entries, or the indexing throws and everything after it, the notice
    /// included, is left undone.
    /// </summary>
    public static void Apply(JsonMember json, GameManager player)
    {
        // Coin and experience arrive as text and fall back to 0 when they do not parse, so a coin
        // text of "12a" gives 0 instead of stopping the load.
        player.nickname = json.nickname;
        player.Token = json.token;
        player.MemberNo = json.mb_no;
        player.update_count = json.update_count;
        player.Coin = long.TryParse(json.coin, NumberStyles.Integer, CultureInfo.InvariantCulture, out var coin) ? coin : 0;
        player.Cash = json.cash;
        player.TrollToken = json.maskToken;
        if (NeedsOldExpConversion(json)) NetworkingManager.Instance?.PostOldUserNeedExpFloat(player);
        player.Exp = BigNumber.TryParse(ExpDigits(json), out var exp) ? exp : 0;
        player.ChallengeRank = json.challenge_rank;
        player.StoryRank = json.story_rank;
        player.TotalUserNum = json.member_count;
        DeckManager.deckIndex = json.used_deck_index;
        DeckManager.maxDeckIndex = json.max_deck_index;
        DataChallenge.BestLevel = json.challenge_best_level;
        DataSkill.UnlockLevel = json.skill_unlock_level;
        DataSkill.LoadLevel(json.skill_level_array);
        DataSkill.LoadUsedData(json.SkillUsed);
        DataSkill.LoadReinForceSkillData(json.skill_rating_array);
        DataPoint.AttackSpeedLevel = json.point_attack_speed_level;
        DataPoint.CoinPlusLevel = json.point_coin_plus_level;
        DataPoint.DamageLevel = json.point_damage_level;
        DataPoint.CriDamageLevel = json.point_cri_damage_level;
        DataPoint.CriRateLevel = json.point_cri_rate_level;
        ApplyMapProgress(json);
        RuneManager.LoadObtainData(json.obtain_rune_data);
        RuneEffectManager.Instance?.SettingMountingData(RuneManager.dataObtainRuneList);
        ApplyOwnedItems(json, player.World.Services.Get<RandomSource>().Generator);
        ApplyPackageDeadlines(json);
        ApplyAdvertCounters(json, AdvertCounters.Instance);
        if (TimeCheckManager.Instance is { } clock) clock.timeCheckStart = true;
        DataObtainBox.LoadMember(json.obtain_box_data);
        for (var slot = 0; slot < DataObtainBox.SlotCount; slot++) DataObtainBox.SetBoxRemainSecond(slot, json.BoxStartAt[slot]);
        // After the state and tables hold the member's values, before the notice and the ban code.
        Notices.Of(player.World).Raise(new MemberLoaded(json));
        // Handlers of MemberLoaded have run by now, so while they ran the ban code, hot time,
        // share count and standing on the player still had their earlier values; a handler needing
        // those must read them from the record it was given.
        if (json.message.Length > 0) player.Alert(json.message);
        player.ban_code = json.ban_code;
        player.lastHotTimeStr = json.hot_time;
        player.snsSharedCount = json.sns_share_count;
        GetDiaCanvas.Instance?.ToggleSns();
        ApplyStanding(json, player);
    }

    /// <summary>Kept in the user state for owners not built yet; the clan's standing goes to the run's clan state.</summary>
    private static void ApplyStanding(JsonMember json, GameManager player)
    {
        // The whole group is kept on the player even though several fields are also passed on
        // below; buy_money reaches the quest manager only if one exists, so otherwise the standing
        // is where it remains.
        player.standing = new MemberStanding(json.clan_id, json.clan_position, json.QuestLevels, json.buy_cash, json.buy_money,
            json.daily_reward_index, json.can_daily_reward);
        QuestDataManager.LoadLevelIndexToDic(json.QuestLevels);
        if (QuestDataManager.Instance is { } quests) quests.buyMoney = json.buy_money;
        DataDailyCheck.SetCurrentJoinCountWithState(json.daily_reward_index, json.can_daily_reward);
        ClanManager.clanId = json.clan_id;
        ClanManager.clanPosition = json.clan_position;
    }

    /// <summary>True when the old float experience is above the new text one, so the server must convert it.</summary>
    public static bool NeedsOldExpConversion(JsonMember json) =>
        float.TryParse(json.exp, NumberStyles.Float, CultureInfo.InvariantCulture, out var old)
        && float.TryParse(ExpDigits(json), NumberStyles.Float, CultureInfo.InvariantCulture, out var current)
        && old > current;

    /// <summary>
    /// An empty text counts as zero, so an old experience of "1500" with no new text compares as
    /// 1500 &gt; 0 and asks for the conversion.
    /// </summary>
    private static string ExpDigits(JsonMember json) => json.exp_string.Length == 0 ? "0" : json.exp_string;

    /// <summary>
    /// Masks, gloves and capes share one generator, so any numbers their loaders draw come from a
    /// single sequence that depends on this order; pets take none.
    /// </summary>
    private static void ApplyOwnedItems(JsonMember json, Random random)
    {
        DataObtainMask.Load(json.obtain_mask_data, json.MaskUsed, random);
        DataObtainGlove.Load(json.obtain_glove_data, json.GloveUsed, random);
        DataObtainCape.Load(json.obtain_cape_data, json.CapeUsed, random);
        DataObtainPet.Load(json.obtain_pet_data, json.PetUsed);
    }

    private static void ApplyAdvertCounters(JsonMember json, AdvertCounters counters)
    {
        counters.remainSecondsRewardDia = json.show_ads_date;
        counters.remainSecondsBoost = json.boost_ads_show_time;
        counters.showCount = json.ads_today_show_count;
        if (GoogleMobileAdsManager.Instance is { } adverts) adverts.buyCash = json.buy_cash;
    }

    private static void ApplyPackageDeadlines(JsonMember json)
    {
        // Start ids count from 1 while the array counts from 0, so id 1 reads remaining[0]; the
        // array needs MaxStartAtId entries. A value of -1 for the slot package keeps the sixth box
        // slot locked, and any other value unlocks it.
        var remaining = json.PackageBuyAt;
        for (var startId = 1; startId <= DataPackage.MaxStartAtId; startId++) DataPackage.SetRemainPackageSeconds(startId, remaining[startId - 1]);
        DataObtainBox.SetLocked6Slot(remaining[DataPackage.SlotPackageStartId - 1] == -1);
    }

    private static void ApplyMapProgress(JsonMember json)
    {
        // With no maps loaded there is nothing to select, so progress is dropped. Otherwise the
        // map is chosen first, because the stage index is written to whichever map CurrentMap then
        // returns.
        if (DataMap.Count == 0) return;
        DataMap.SetCurrentMap(json.current_map_index);
        DataMap.CurrentMap.CurrentStageIndex = json.current_stage_index;
        DataMap.ChallengeableMapIndex = json.challenge_map_index;
        DataMap.LoadChallengeableMapStages(json.challenge_stages);
    }
}
