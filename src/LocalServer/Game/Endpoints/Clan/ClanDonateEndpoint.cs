using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/donate.php": moves the donation price from the caller to the clan, counts a contribution point and posts a donation line.</summary>
public sealed class ClanDonateEndpoint : IOwnFieldsEndpoint
{
    public string Path => "clan/donate.php";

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
        if (values.Int("needCash") != ClanRules.DonateCash)
        {
            return ClanRefusals.PriceChanged;
        }
        if (MemberBalances.TryTake(request, ClanRules.DonateCash) is { } refusal)
        {
            return refusal;
        }
        var member = request.Member;
        clans.Change(clan.ClanId, diaDelta: ClanRules.DonateCash, pointsDelta: 1);
        var stats = clans.Stats(member.MemberNo);
        clans.SetStats(member.MemberNo, stats with { ContributePoints = stats.ContributePoints + 1 });
        clans.AddChat(clan.ClanId, member.MemberNo, member.GetText("nickname"), "", ClanChatEndpoint.PlainLine, ClanRules.DonateCash);
        return MemberBalances.Reply(request);
    }
}
