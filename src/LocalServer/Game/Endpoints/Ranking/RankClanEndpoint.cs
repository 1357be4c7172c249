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
        var ids = new RankingQueries(transaction).TopClanIds(request.ServerId, ClanRules.PointsPerLevel);
        // Two queries for the whole page rather than two per clan.
        var rows = clans.FindMany(ids).ToDictionary(clan => clan.ClanId);
        var members = clans.MembersOf(ids);
        return ids.Where(rows.ContainsKey).Select(id => ClanJson.Clan(rows[id], members[id], now)).ToList();
    }
}
