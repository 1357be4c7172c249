/*
 * Answers with the top members of the requested server by turning each row of a storage query into
 * a JSON object; the base class checks the form and wraps the rows under ListKey.
 */
using System.Text.Json.Nodes;
using LocalServer.Storage.Ranking;

namespace LocalServer.Game.Endpoints.Ranking;

/// <summary>"rank/user.php": the top members of the caller's server.</summary>
public sealed class RankUserEndpoint : RankingEndpoint
{
    public override string Path => "rank/user.php";

    protected override string ListKey => "list";

    /// <summary>
    /// Select is lazy, so the rows are built while the base Handle spreads them, inside the
    /// request's transaction. A member number beyond int throws rather than wraps.
    /// </summary>
    protected override IEnumerable<JsonNode> Rows(GameRequest request) =>
        new RankingQueries(request.Members.Transaction).TopMembers(request.ServerId).Select(member => new JsonObject
        {
            ["mb_no"] = checked((int)member.MemberNo),
            ["nickname"] = member.Nickname,
            ["challenge_best_level"] = member.ChallengeBestLevel,
            ["mark_index"] = member.MarkIndex,
            ["level"] = member.Level,
            ["clan_id"] = member.ClanId,
        });
}
