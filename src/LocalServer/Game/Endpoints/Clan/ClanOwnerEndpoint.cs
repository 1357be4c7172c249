using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/master.migration.php": the master hands the role to another member; the two swap positions.</summary>
public sealed class ClanOwnerEndpoint : IOwnFieldsEndpoint
{
    public string Path => "clan/master.migration.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new(OwnField.Int("to_mb_no"));

    public GameReply Handle(GameRequest request)
    {
        var values = Fields.Read(request.Form);
        var clans = new ClanStore(request.Members.Transaction);
        if (ClanMembership.RefuseUnlessMaster(request, clans, out var clan) is { } refusal)
        {
            return refusal;
        }
        var target = values.Int("to_mb_no");
        if (clans.Members(clan.ClanId).FirstOrDefault(member => member.MemberNo == target && target != request.Member.MemberNo) is not { } heir)
        {
            return GameReply.Refused("That player is not a member of the clan.");
        }
        ClanMembership.SetPosition(request, request.Member.MemberNo, heir.Position);
        ClanMembership.SetPosition(request, heir.MemberNo, ClanRules.MasterPosition);
        return GameReply.WithCode(ResultCodes.Success);
    }
}
