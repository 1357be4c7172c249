using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/fire.php": the master removes another member of the clan.</summary>
public sealed class ClanFireEndpoint : IOwnFieldsEndpoint
{
    public string Path => "clan/fire.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new(OwnField.Int("mb_no"));

    public GameReply Handle(GameRequest request)
    {
        var values = Fields.Read(request.Form);
        var clans = new ClanStore(request.Members.Transaction);
        if (ClanMembership.RefuseUnlessMaster(request, clans, out var clan) is { } refusal)
        {
            return refusal;
        }
        var target = values.Int("mb_no");
        if (target == request.Member.MemberNo || clans.Members(clan.ClanId).All(member => member.MemberNo != target))
        {
            return GameReply.Refused("That player is not a member you can remove.");
        }
        ClanMembership.Leave(request, clans, target);
        return MemberBalances.Reply(request);
    }
}
