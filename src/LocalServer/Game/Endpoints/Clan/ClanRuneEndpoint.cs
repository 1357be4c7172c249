using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Mail;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/buy.rune.php": the clan pays per member and every member gets a rune box by mail.</summary>
public sealed class ClanRuneEndpoint : IOwnFieldsEndpoint
{
    public string Path => "clan/buy.rune.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new(OwnField.Int("needCash"));

    public GameReply Handle(GameRequest request)
    {
        var values = Fields.Read(request.Form);
        var clans = new ClanStore(request.Members.Transaction);
        if (ClanMembership.ClanOf(request, clans) is not { } clan)
        {
            return ClanRefusals.NoClan;
        }
        var members = clans.Members(clan.ClanId);
        if (ClanPool.TrySpend(clans, clan, values.Int("needCash"), members.Count * ClanRules.RuneCashPerMember) is { } refusal)
        {
            return refusal;
        }
        var mails = new MailStore(request.Members.Transaction);
        foreach (var member in members)
        {
            mails.Send(member.MemberNo, MailContent.Box(clan.Name, ClanRules.RuneBoxId));
        }
        return MemberBalances.Reply(request);
    }
}
