using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/join.php": joins a clan with a free slot, by its minimum level or by an invitation, which is used up.</summary>
public sealed class ClanJoinEndpoint : IOwnFieldsEndpoint
{
    public string Path => "clan/join.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new(OwnField.Int("clan_id"), OwnField.Int("is_invite"));

    public GameReply Handle(GameRequest request)
    {
        var values = Fields.Read(request.Form);
        var clans = new ClanStore(request.Members.Transaction);
        if (ClanMembership.ClanOf(request, clans) is not null)
        {
            return GameReply.Refused("You are already in a clan.");
        }
        if (clans.Find(values.Int("clan_id")) is not { } clan)
        {
            return GameReply.Refused("That clan no longer exists.");
        }
        if (clans.CountMembers(clan.ClanId) >= clan.MemberMaxCount)
        {
            return GameReply.Refused("That clan is full.");
        }
        var invited = values.Int("is_invite") == 1;
        if (invited ? !clans.TakeInvite(clan.ClanId, request.Member.MemberNo) : request.Member.GetInt("level") < clan.MinLevel)
        {
            return GameReply.Refused(invited ? "That invitation is no longer valid." : "Your level is below the clan's minimum.");
        }
        ClanMembership.Enter(request, request.Member.MemberNo, clan, ClanRules.MemberPosition);
        return MemberBalances.Reply(request);
    }
}
