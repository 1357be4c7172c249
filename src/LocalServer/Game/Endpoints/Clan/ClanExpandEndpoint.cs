using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/expand.php": the clan pays for one more member slot, up to the cap.</summary>
public sealed class ClanExpandEndpoint : IOwnFieldsEndpoint
{
    public string Path => "clan/expand.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new();

    public GameReply Handle(GameRequest request)
    {
        Fields.Read(request.Form);
        var clans = new ClanStore(request.Members.Transaction);
        if (ClanMembership.ClanOf(request, clans) is not { } clan)
        {
            return ClanRefusals.NoClan;
        }
        if (clan.MemberMaxCount >= ClanRules.MaxSlots)
        {
            return GameReply.Refused("The clan has every slot already.");
        }
        var price = ClanRules.ExpandCash(clan.MemberMaxCount);
        if (ClanPool.TrySpend(clans, clan, price, price) is { } refusal)
        {
            return refusal;
        }
        clans.Change(clan.ClanId, slotDelta: 1);
        return MemberBalances.Reply(request);
    }
}
