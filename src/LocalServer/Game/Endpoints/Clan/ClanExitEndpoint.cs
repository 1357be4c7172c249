using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/exit.php": leaves the clan; a master hands over first unless alone, and the last one out dissolves it.</summary>
public sealed class ClanExitEndpoint : IOwnFieldsEndpoint
{
    public string Path => "clan/exit.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new();

    public GameReply Handle(GameRequest request)
    {
        Fields.Read(request.Form);
        var clans = new ClanStore(request.Members.Transaction);
        if (ClanMembership.ClanOf(request, clans) is not { } clan)
        {
            return ClanRefusals.NoClan;
        }
        var count = clans.CountMembers(clan.ClanId);
        if (ClanMembership.IsMaster(request) && count > 1)
        {
            return GameReply.Refused("Hand the master role to another member before leaving.");
        }
        ClanMembership.Leave(request, clans, request.Member.MemberNo);
        if (count == 1)
        {
            clans.Delete(clan.ClanId);
        }
        return MemberBalances.Reply(request);
    }
}
