using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/mark.change.php": the clan pays for the next mark in turn; the request names none.</summary>
public sealed class ClanMarkEndpoint : IOwnFieldsEndpoint
{
    public string Path => "clan/mark.change.php";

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
        if (ClanPool.TrySpend(clans, clan, values.Int("needCash"), ClanRules.MarkChangeCash) is { } refusal)
        {
            return refusal;
        }
        clans.SetMark(clan.ClanId, (clan.MarkIndex + 1) % ClanRules.MarkCount);
        return MemberBalances.Reply(request);
    }
}
