/*
 * Looks up a member by the number in the form and copies a fixed list of that member's fields into
 * the reply. Handle reads the number through Fields, and MemberSchema decides whether each listed
 * field goes out as a number or as text. Only members on the caller's own server are shown.
 */
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage;

namespace LocalServer.Game.Endpoints.Account;

/// <summary>
/// "user/get.php": another member's profile as a member record holding only what a profile shows; balances, timers and
/// the token of that member are never part of it.
/// </summary>
public sealed class ProfileEndpoint : IOwnFieldsEndpoint
{
    /// <summary>
    /// Handle looks up each name in MemberSchema.ByName with no fallback, so a name added here must
    /// be a key there. Listing a field also shows it to other members.
    /// </summary>
    private static readonly string[] PublicFields =
    [
        "nickname", "level", "challenge_best_level", "challenge_rank", "story_rank", "rankIndex",
        "clan_id", "clan_position", "clanMarkIndex", "clanName",
        "point_damage_level", "point_cri_damage_level", "point_cri_rate_level", "point_coin_plus_level", "point_attack_speed_level",
        "skill_level_array", "skill_rating_array", "skill_unlock_level", "skill_used_array", "skill_used_array2", "skill_used_array3",
        "obtain_mask_data", "obtain_mask_used_index", "obtain_mask_used_index2", "obtain_mask_used_index3",
        "obtain_glove_data", "obtain_glove_used_index", "obtain_glove_used_index2", "obtain_glove_used_index3",
        "obtain_cape_data", "obtain_cape_used_index", "obtain_cape_used_index2", "obtain_cape_used_index3",
        "obtain_pet_data", "pet_used_index", "pet_used_index2", "pet_used_index3",
        "obtain_rune_data", "used_deck_index", "max_deck_index",
    ];

    public string Path => "user/get.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new(OwnField.Int("mb_no"));

    public GameReply Handle(GameRequest request)
    {
        var memberNo = Fields.Read(request.Form).Int("mb_no");
        var shown = request.Members.FindByNumber(memberNo);
        // An unknown number and a member of another server get the same refusal, so the reply does
        // not tell them apart.
        if (shown is null || shown.ServerId != request.Member.ServerId)
        {
            return GameReply.Refused("No such member.");
        }
        var reply = GameReply.WithCode(ResultCodes.Success).Add("mb_no", memberNo);
        foreach (var field in PublicFields.Select(name => MemberSchema.ByName[name]))
        {
            // The discard lets the conditional stand as a statement; its effect is the Add call.
            _ = field.Kind == MemberFieldKind.Int ? reply.Add(field.Name, shown.GetInt(field.Name)) : reply.Add(field.Name, shown.GetText(field.Name));
        }
        return reply;
    }
}
