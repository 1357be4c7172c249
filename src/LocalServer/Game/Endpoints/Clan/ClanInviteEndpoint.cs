using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Mail;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/invite.php": invites a player without a clan on the same server; the invitation arrives as a mail.</summary>
public sealed class ClanInviteEndpoint : IOwnFieldsEndpoint
{
    public string Path => "clan/invite.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new(OwnField.Int("mb_no"));

    public GameReply Handle(GameRequest request)
    {
        var values = Fields.Read(request.Form);
        var clans = new ClanStore(request.Members.Transaction);
        if (ClanMembership.ClanOf(request, clans) is not { } clan)
        {
            return ClanRefusals.NoClan;
        }
        var target = request.Members.FindByNumber(values.Int("mb_no"));
        if (target is null || target.ServerId != request.Member.ServerId || target.GetInt("clan_id") >= 0)
        {
            return GameReply.Refused("That player cannot be invited.");
        }
        clans.Invite(clan.ClanId, target.MemberNo);
        new MailStore(request.Members.Transaction).Send(target.MemberNo, MailContent.Invitation(clan.Name, clan.ClanId));
        return MemberBalances.Reply(request);
    }
}
