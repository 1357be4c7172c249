/*
 * Records an invitation and mails it to the player, both in the request's transaction; joining
 * later uses up the recorded invitation, not the mail.
 */
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Mail;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/invite.php": the master invites a player without a clan on the same server; the invitation arrives as a mail.</summary>
public sealed class ClanInviteEndpoint : ClanEndpoint
{
    public override string Path => "clan/invite.php";

    public override OwnFieldList Fields { get; } = new(OwnField.Int("mb_no"));

    protected override ClanNeed Need => ClanNeed.Master;

    protected override GameReply Answer(ClanCall call)
    {
        var request = call.Request;
        var target = request.Members.FindByNumber(call.Values.Int("mb_no"));
        // A clan id of 0 or more means the player is in a clan, since leaving sets it to -1. An
        // unknown number and a player of another server get the same refusal.
        if (target is null || target.ServerId != request.Member.ServerId || target.GetInt("clan_id") >= 0)
        {
            return GameReply.Refused("That player cannot be invited.");
        }
        call.Clans.Invite(call.Clan.ClanId, target.MemberNo);
        new MailStore(request.Members.Transaction).Send(target.MemberNo, MailContent.Invitation(call.Clan.Name, call.Clan.ClanId));
        return MemberBalances.Reply(request);
    }
}
