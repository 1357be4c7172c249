using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>
/// A member endpoint of the clan screens: reads its own fields, checks the caller's standing towards a clan with the
/// shared refusals, then answers.
/// </summary>
public abstract class ClanEndpoint : IOwnFieldsEndpoint
{
    public abstract string Path { get; }

    public EndpointAccess Access => EndpointAccess.Member;

    public abstract OwnFieldList Fields { get; }

    protected virtual ClanNeed Need => ClanNeed.Member;

    public GameReply Handle(GameRequest request)
    {
        var values = Fields.Read(request.Form);
        var clans = new ClanStore(request.Members.Transaction);
        var clan = Need == ClanNeed.Anyone ? null : ClanMembership.ClanOf(request, clans);
        GameReply? refusal = Need switch
        {
            ClanNeed.NoClan when clan is not null => GameReply.Refused("You are already in a clan."),
            ClanNeed.Member or ClanNeed.Master when clan is null => ClanRefusals.NoClan,
            ClanNeed.Master when !ClanMembership.IsMaster(request) => ClanRefusals.NotMaster,
            _ => null,
        };
        return refusal ?? Answer(new ClanCall(request, values, clans, clan));
    }

    protected abstract GameReply Answer(ClanCall call);
}
