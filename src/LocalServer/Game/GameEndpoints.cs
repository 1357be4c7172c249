using LocalServer.Game.Endpoints;
using LocalServer.Game.Endpoints.Account;
using LocalServer.Game.Endpoints.Growth;
using LocalServer.Game.Endpoints.Progress;

namespace LocalServer.Game;

/// <summary>Every game endpoint the server answers; a new endpoint is one more line here.</summary>
public static class GameEndpoints
{
    public static IReadOnlyList<IGameEndpoint> Create(LocalServerOptions options) =>
    [
        new ProbeEndpoint(),
        new VersionEndpoint(options),
        new LoadEndpoint(),
        new JoinEndpoint(),
        .. GrowthEndpoints.Create(),
        .. ProgressEndpoints.Create(),
        .. AccountEndpoints.Create(),
    ];
}
