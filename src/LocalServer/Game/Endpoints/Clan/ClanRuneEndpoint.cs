/*
 * Buys a rune box for the whole clan from its shared diamonds; any member may do so, as the
 * default need is kept.
 */
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Mail;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/buy.rune.php": the clan pays per member and every member gets a rune box by mail.</summary>
public sealed class ClanRuneEndpoint : ClanEndpoint
{
    public override string Path => "clan/buy.rune.php";

    public override OwnFieldList Fields { get; } = new(OwnField.Int("needCash"));

    protected override GameReply Answer(ClanCall call)
    {
        var clan = call.Clan;
        var members = call.Clans.Members(clan.ClanId);
        // Five members cost 700. A price worked out before someone joined or left no longer
        // matches and is refused.
        if (ClanPool.TrySpend(call.Clans, clan, call.Values.Int("needCash"), members.Count * ClanRules.RuneCashPerMember) is { } refusal)
        {
            return refusal;
        }
        var mails = new MailStore(call.Request.Members.Transaction);
        // The same list set the price, so boxes sent match boxes paid for.
        foreach (var member in members)
        {
            mails.Send(member.MemberNo, MailContent.Box(clan.Name, ClanRules.RuneBoxId));
        }
        return MemberBalances.Reply(call.Request);
    }
}
