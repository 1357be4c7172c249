using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>Moves members in and out of clans; the member record carries the clan id, position, name and mark.</summary>
public static class ClanMembership
{
    /// <summary>The caller's clan, or null when the caller has none.</summary>
    public static ClanRow? ClanOf(GameRequest request, ClanStore clans) =>
        request.Member.GetInt("clan_id") is var id and >= 0 ? clans.Find(id) : null;

    public static bool IsMaster(GameRequest request) => request.Member.GetInt("clan_position") == ClanRules.MasterPosition;

    public static void Enter(GameRequest request, long memberNo, ClanRow clan, int position) =>
        request.Members.Update(memberNo, new Dictionary<string, object>
        {
            ["clan_id"] = clan.ClanId,
            ["clan_position"] = position,
            ["clanName"] = clan.Name,
            ["clanMarkIndex"] = clan.MarkIndex,
        });

    public static void SetPosition(GameRequest request, long memberNo, int position) =>
        request.Members.Update(memberNo, new Dictionary<string, object> { ["clan_position"] = position });

    public static void Leave(GameRequest request, ClanStore clans, long memberNo)
    {
        request.Members.Update(memberNo, new Dictionary<string, object>
        {
            ["clan_id"] = -1,
            ["clan_position"] = -1,
            ["clanName"] = "",
            ["clanMarkIndex"] = -1,
        });
        clans.SetStats(memberNo, new MemberClanStats("0", 0, 0));
    }
}
