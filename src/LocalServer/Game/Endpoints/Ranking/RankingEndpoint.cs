using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Ranking;

/// <summary>
/// A ranking list for the caller's server. The ranking pages post beside the queue without a token, so any signed
/// form may ask; the reply's result code is not read by the client.
/// </summary>
public abstract class RankingEndpoint : IGameEndpoint
{
    public abstract string Path { get; }

    public EndpointAccess Access => EndpointAccess.Signed;

    /// <summary>The reply key the client's record reads the rows from.</summary>
    protected abstract string ListKey { get; }

    /// <summary>The rows best first, in the client's record names and JSON types.</summary>
    protected abstract IEnumerable<JsonNode> Rows(GameRequest request);

    public GameReply Handle(GameRequest request)
    {
        TokenlessForm.EnsureCommonOnly(request.Form);
        return GameReply.WithCode(ResultCodes.Success).Add(ListKey, new JsonArray([.. Rows(request)]));
    }
}
