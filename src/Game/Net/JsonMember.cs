
/*
 * Carries a player's saved state as flat settable properties and gathers the numbered ones into
 * arrays through read-only properties at the end. Those array properties hold no state: each read
 * builds a new array from the current values, so a write to a returned array does not reach the
 * record. The property names double as the reply's keys, so renaming one would leave it at its
 * default without any error. Where the default is -1, a missing key can be told from a sent 0;
 * where it is 0, it cannot.
 */
namespace Game.Net;

/// <summary>
/// The member record of the member load (and of another member's profile), read by field name; a key the reply
/// lacks keeps the default given here.
/// </summary>
public sealed class JsonMember
{
    /// <summary>
    /// Text, as score and exp are, so the reply may carry more digits than an int holds.
    /// </summary>
    public string coin { get; set; } = "200";
    public int point { get; set; }
    public string score { get; set; } = "0";
    public int cash { get; set; }
    public int buy_cash { get; set; }
    /// <summary>
    /// A missing key leaves 5 here, while point and cash then fall to 0.
    /// </summary>
    public int maskToken { get; set; } = 5;
    public int update_count { get; set; }
    public string exp { get; set; } = "0";
    public string exp_string { get; set; } = "0";
    public int challenge_best_level { get; set; }
    public string challenge_stages { get; set; } = "";
    public string obtain_box_data { get; set; } = "";
    public int challenge_map_index { get; set; }
    public int current_stage_index { get; set; }
    public int current_map_index { get; set; }
    public string obtain_mask_data { get; set; } = "";
    /// <summary>
    /// The unsuffixed name belongs to the first deck and the suffixes 2 and 3 to the next two;
    /// MaskUsed puts them in that order.
    /// </summary>
    public int obtain_mask_used_index { get; set; } = -1;
    public int obtain_mask_used_index2 { get; set; } = -1;
    public int obtain_mask_used_index3 { get; set; } = -1;
    public string obtain_glove_data { get; set; } = "";
    public int obtain_glove_used_index { get; set; } = -1;
    public int obtain_glove_used_index2 { get; set; } = -1;
    public int obtain_glove_used_index3 { get; set; } = -1;
    public string obtain_cape_data { get; set; } = "";
    public int obtain_cape_used_index { get; set; } = -1;
    public int obtain_cape_used_index2 { get; set; } = -1;
    public int obtain_cape_used_index3 { get; set; } = -1;
    public string obtain_pet_data { get; set; } = "";
    public int pet_used_index { get; set; } = -1;
    public int pet_used_index2 { get; set; } = -1;
    public int pet_used_index3 { get; set; } = -1;
    public int point_damage_level { get; set; }
    public int point_cri_damage_level { get; set; }
    public int point_cri_rate_level { get; set; }
    public int point_coin_plus_level { get; set; }
    public int point_attack_speed_level { get; set; }
    public string skill_level_array { get; set; } = "";
    public string skill_rating_array { get; set; } = "";
    public int skill_unlock_level { get; set; } = 1;
    public string skill_used_array { get; set; } = "";
    public string skill_used_array2 { get; set; } = "";
    public string skill_used_array3 { get; set; } = "";
    public string error_msg { get; set; } = "";
    public string message { get; set; } = "";
    public string token { get; set; } = "";
    public int mb_no { get; set; }
    public int ban_code { get; set; }
    /// <summary>
    /// Both ranks use the same -1 for "not sent" as JsonIntegratedReturn does.
    /// </summary>
    public int challenge_rank { get; set; } = -1;
    public int story_rank { get; set; } = -1;
    public int member_count { get; set; } = 100;
    public string hot_time { get; set; } = "";
    public int hotRewardCash { get; set; }
    public int sns_share_count { get; set; }
    public int package_buy_at_1 { get; set; } = -1;
    public int package_buy_at_2 { get; set; } = -1;
    public int package_buy_at_3 { get; set; } = -1;
    public int package_buy_at_4 { get; set; } = -1;
    public int package_buy_at_5 { get; set; } = -1;
    public int package_buy_at_6 { get; set; } = -1;
    public int package_buy_at_7 { get; set; } = -1;
    /// <summary>
    /// Box suffixes start at 0 and package suffixes at 1, so in BoxStartAt the suffix is the
    /// position, while in PackageBuyAt it is one more.
    /// </summary>
    public int box_start_at_0 { get; set; } = -1;
    public int box_start_at_1 { get; set; } = -1;
    public int box_start_at_2 { get; set; } = -1;
    public int box_start_at_3 { get; set; } = -1;
    public int box_start_at_4 { get; set; } = -1;
    public int box_start_at_5 { get; set; } = -1;
    public string nickname { get; set; } = "";
    public int show_ads_date { get; set; } = -1;
    public int boost_ads_show_time { get; set; } = -1;
    public string current_time { get; set; } = "";
    public int ads_today_show_count { get; set; }
    public string obtain_rune_data { get; set; } = "";
    /// <summary>
    /// Without this key the value stays -1, which ClanExit also writes to the clan page.
    /// </summary>
    public int clan_id { get; set; } = -1;
    public int clan_position { get; set; } = -1;
    public int clanMarkIndex { get; set; } = -1;
    public string clanName { get; set; } = "";
    public int rankIndex { get; set; }
    public int level { get; set; }
    public int used_deck_index { get; set; }
    /// <summary>
    /// The default is 0 here, not the -1 of JsonIntegratedReturn, so a missing key looks the same
    /// as a sent 0.
    /// </summary>
    public int max_deck_index { get; set; }
    /// <summary>
    /// A missing quest key gives level 1, so a reply with none of them makes QuestLevels [1, 1, 1,
    /// 1, 1].
    /// </summary>
    public int quest_level0 { get; set; } = 1;
    public int quest_level1 { get; set; } = 1;
    public int quest_level2 { get; set; } = 1;
    public int quest_level3 { get; set; } = 1;
    public int quest_level4 { get; set; } = 1;
    public int buy_money { get; set; }
    public bool can_daily_reward { get; set; }
    public int daily_reward_index { get; set; }

    /// <summary>The three per-deck indexes of an owned list, in deck order.</summary>
    public int[] MaskUsed => [obtain_mask_used_index, obtain_mask_used_index2, obtain_mask_used_index3];
    /// <summary>
    /// With only obtain_glove_used_index2 sent, as 4, this gives [-1, 4, -1].
    /// </summary>
    public int[] GloveUsed => [obtain_glove_used_index, obtain_glove_used_index2, obtain_glove_used_index3];
    public int[] CapeUsed => [obtain_cape_used_index, obtain_cape_used_index2, obtain_cape_used_index3];
    public int[] PetUsed => [pet_used_index, pet_used_index2, pet_used_index3];
    /// <summary>
    /// Each element is one deck's whole text, not an index as in the arrays above; a deck that was
    /// not sent gives an empty text.
    /// </summary>
    public string[] SkillUsed => [skill_used_array, skill_used_array2, skill_used_array3];
    public int[] QuestLevels => [quest_level0, quest_level1, quest_level2, quest_level3, quest_level4];
    /// <summary>Remaining package seconds by start-at id 1 to 7, at positions 0 to 6.</summary>
    public int[] PackageBuyAt => [package_buy_at_1, package_buy_at_2, package_buy_at_3, package_buy_at_4, package_buy_at_5, package_buy_at_6, package_buy_at_7];
    public int[] BoxStartAt => [box_start_at_0, box_start_at_1, box_start_at_2, box_start_at_3, box_start_at_4, box_start_at_5];
}
