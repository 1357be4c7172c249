using System.Text.Json.Nodes;
using LocalServer.Game.Endpoints.Clan;
using LocalServer.Storage.Ranking;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Ranking;

/// <summary>"rank/clan.php": the clans of the caller's server as full clan rows; the client numbers them in order.</summary>
public sealed class RankClanEndpoint : RankingEndpoint
{
    public override string Path => "rank/clan.php";

    protected override string ListKey => "clans";

    protected override IEnumerable<JsonNode> Rows(GameRequest request)
    {
        var transaction = request.Members.Transaction;
        var clans = new ClanStore(transaction);
        var now = request.Clock.GetUtcNow();
        return new RankingQueries(transaction).TopClanIds(request.ServerId, ClanRules.PointsPerLevel)
            .Select(clans.Find)
            .OfType<ClanRow>()
            .Select(clan => ClanJson.Clan(clan, clans.Members(clan.ClanId), now))
            .ToList();
    }
}
