/*
 * Hands the master role over by writing two member records, the caller's and the heir's, after
 * finding the heir among the clan's members.
 */
using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/master.migration.php": the master hands the role to another member; the two swap positions.</summary>
public sealed class ClanOwnerEndpoint : ClanEndpoint
{
    public override string Path => "clan/master.migration.php";

    public override OwnFieldList Fields { get; } = new(OwnField.Int("to_mb_no"));

    protected override ClanNeed Need => ClanNeed.Master;

    protected override GameReply Answer(ClanCall call)
    {
        var request = call.Request;
        var target = call.Values.Int("to_mb_no");
        // The master's own number finds no heir, so it is refused like a stranger's.
        if (call.Clans.Members(call.Clan.ClanId).FirstOrDefault(member => member.MemberNo == target && target != request.Member.MemberNo) is not { } heir)
        {
            return GameReply.Refused("That player is not a member of the clan.");
        }
        // The heir's position comes from the row read before either write: a member at 1 becomes
        // 10 and the old master becomes 1.
        ClanMembership.SetPosition(request, request.Member.MemberNo, heir.Position);
        ClanMembership.SetPosition(request, heir.MemberNo, ClanRules.MasterPosition);
        return GameReply.WithCode(ResultCodes.Success);
    }
}
