using System.Text.Json.Nodes;
using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/join.list.php": clans with a free slot whose minimum level the caller meets.</summary>
public sealed class ClanListEndpoint : IOwnFieldsEndpoint
{
    public string Path => "clan/join.list.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new();

    public GameReply Handle(GameRequest request)
    {
        Fields.Read(request.Form);
        var clans = new ClanStore(request.Members.Transaction);
        var now = request.Clock.GetUtcNow();
        var rows = clans.ListOpen(request.Member.GetInt("level"), ClanRules.ListLength)
            .Select(clan => ClanJson.Clan(clan, clans.Members(clan.ClanId), now));
        return GameReply.WithCode(ResultCodes.Success).Add("clans", new JsonArray([.. rows]));
    }
}
