using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/exit.php": leaves the clan; a master hands over first unless alone, and the last one out dissolves it.</summary>
public sealed class ClanExitEndpoint : ClanEndpoint
{
    public override string Path => "clan/exit.php";

    public override OwnFieldList Fields { get; } = new();

    protected override GameReply Answer(ClanCall call)
    {
        var count = call.Clans.CountMembers(call.Clan.ClanId);
        if (ClanMembership.IsMaster(call.Request) && count > 1)
        {
            return GameReply.Refused("Hand the master role to another member before leaving.");
        }
        ClanMembership.Leave(call.Request, call.Clans, call.Request.Member.MemberNo);
        if (count == 1)
        {
            call.Clans.Delete(call.Clan.ClanId);
        }
        return MemberBalances.Reply(call.Request);
    }
}
