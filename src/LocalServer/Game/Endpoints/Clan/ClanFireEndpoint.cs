using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/fire.php": the master removes another member of the clan.</summary>
public sealed class ClanFireEndpoint : IGameEndpoint
{
    public string Path => "clan/fire.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public GameReply Handle(GameRequest request)
    {
        var clans = new ClanStore(request.Members.Transaction);
        if (ClanMembership.RefuseUnlessMaster(request, clans, out var clan) is { } refusal)
        {
            return refusal;
        }
        var target = request.Form.RequireInt("mb_no");
        if (target == request.Member.MemberNo || clans.Members(clan.ClanId).All(member => member.MemberNo != target))
        {
            return GameReply.Refused("That player is not a member you can remove.");
        }
        ClanMembership.Leave(request, clans, target);
        return Wallet.Balances(request);
    }
}
