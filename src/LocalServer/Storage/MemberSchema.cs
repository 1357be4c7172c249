/*
 * Defines the one list of member record fields that the table, the reader and the writer share.
 * Build runs once, when the class is initialized, and its result feeds both the ordered list and
 * the lookup by name. MemberTable adds a column for each listed field the table lacks; MemberStore
 * reads each into a MemberRecord and refuses to write a name outside the list. A field's default
 * becomes the column default when the column is added, so changing it here does not alter a
 * database that already has the column.
 */
namespace LocalServer.Storage;

/// <summary>
/// The stored fields of the member record with a new member's values. The reply adds the fields the server derives
/// (token, member number, counts, ban, today's check-in) on top of these.
/// </summary>
public static class MemberSchema
{
    /// <summary>A new member's pets: one row, kind 0 at grade 0.</summary>
    public const string StarterPet = "0\t0";

    /// <summary>
    /// Must stay above ByName: static initializers run in textual order, and ByName reads this
    /// list.
    /// </summary>
    public static IReadOnlyList<MemberField> Fields { get; } = Build();

    /// <summary>
    /// ToDictionary throws on a repeated name, so a duplicate field stops the class from
    /// initializing.
    /// </summary>
    public static IReadOnlyDictionary<string, MemberField> ByName { get; } = Fields.ToDictionary(field => field.Name, StringComparer.Ordinal);

    private static List<MemberField> Build()
    {
        // The score is text, so the rankings cast it to INTEGER before comparing; as text "9"
        // would sort above "10".
        var fields = new List<MemberField>
        {
            MemberField.Text("coin", "200"),
            MemberField.Int("point", 0),
            MemberField.Text("score", "0"),
            MemberField.Int("cash", 0),
            MemberField.Int("buy_cash", 0),
            MemberField.Int("maskToken", 5),
            MemberField.Text("exp", "0"),
            MemberField.Text("exp_string", "0"),
            MemberField.Int("challenge_best_level", 0),
            MemberField.Text("challenge_stages"),
            MemberField.Text("obtain_box_data"),
            MemberField.Int("challenge_map_index", 0),
            MemberField.Int("current_stage_index", 0),
            MemberField.Int("current_map_index", 0),
        };
        // For mask this yields obtain_mask_data, then obtain_mask_used_index,
        // obtain_mask_used_index2 and obtain_mask_used_index3, with each index at -1.
        foreach (var item in new[] { "mask", "glove", "cape" })
        {
            fields.Add(MemberField.Text($"obtain_{item}_data"));
            fields.AddRange(PerDeck($"obtain_{item}_used_index", -1));
        }
        // A new member starts with the boxing pet at grade B worn on the first deck, so pets are seen in play
        // before any is won from a box.
        fields.Add(MemberField.Text("obtain_pet_data", StarterPet));
        // Written out because PerDeck gives the three decks one value, while here the first starts
        // at 0 and the others at -1.
        fields.AddRange([MemberField.Int("pet_used_index", 0), MemberField.Int("pet_used_index2", -1), MemberField.Int("pet_used_index3", -1)]);
        foreach (var stat in new[] { "damage", "cri_damage", "cri_rate", "coin_plus", "attack_speed" })
        {
            fields.Add(MemberField.Int($"point_{stat}_level", 0));
        }
        fields.Add(MemberField.Text("skill_level_array"));
        fields.Add(MemberField.Text("skill_rating_array"));
        fields.Add(MemberField.Int("skill_unlock_level", 1));
        fields.Add(MemberField.Text("skill_used_array"));
        fields.Add(MemberField.Text("skill_used_array2"));
        fields.Add(MemberField.Text("skill_used_array3"));
        fields.Add(MemberField.Text("message"));
        fields.Add(MemberField.Int("challenge_rank", -1));
        fields.Add(MemberField.Int("story_rank", -1));
        fields.Add(MemberField.Text("hot_time"));
        fields.Add(MemberField.Int("hotRewardCash", 0));
        fields.Add(MemberField.Int("sns_share_count", 0));
        // Range takes a start and a count, so this gives package_buy_at_1 to package_buy_at_7, and
        // the next line box_start_at_0 to box_start_at_5.
        fields.AddRange(Enumerable.Range(1, 7).Select(id => MemberField.Deadline($"package_buy_at_{id}")));
        fields.AddRange(Enumerable.Range(0, 6).Select(slot => MemberField.Deadline($"box_start_at_{slot}")));
        fields.Add(MemberField.Text("nickname"));
        fields.Add(MemberField.Deadline("show_ads_date"));
        fields.Add(MemberField.Deadline("boost_ads_show_time"));
        fields.Add(MemberField.Int("ads_today_show_count", 0));
        fields.Add(MemberField.Text("ads_show_day"));
        fields.Add(MemberField.Text("obtain_rune_data"));
        fields.Add(MemberField.Int("clan_id", -1));
        fields.Add(MemberField.Int("clan_position", -1));
        fields.Add(MemberField.Int("clanMarkIndex", -1));
        fields.Add(MemberField.Text("clanName"));
        fields.Add(MemberField.Int("rankIndex", 0));
        fields.Add(MemberField.Int("level", 0));
        fields.Add(MemberField.Int("used_deck_index", 0));
        fields.Add(MemberField.Int("max_deck_index", 0));
        fields.AddRange(Enumerable.Range(0, 5).Select(ladder => MemberField.Int($"quest_level{ladder}", 1)));
        fields.Add(MemberField.Int("buy_money", 0));
        fields.Add(MemberField.Int("daily_reward_index", 0));
        return fields;
    }

    /// <summary>
    /// The first deck's name has no suffix; the others append 2 and 3.
    /// </summary>
    private static IEnumerable<MemberField> PerDeck(string name, int defaultValue) =>
        [MemberField.Int(name, defaultValue), MemberField.Int(name + "2", defaultValue), MemberField.Int(name + "3", defaultValue)];
}
