using LocalServer.Game.Saves;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>A clan request once its fields are read and the caller's standing checked.</summary>
public sealed class ClanCall(GameRequest request, OwnValues values, ClanStore clans, ClanRow? clan)
{
    public GameRequest Request { get; } = request;

    public OwnValues Values { get; } = values;

    public ClanStore Clans { get; } = clans;

    /// <summary>The caller's clan; only endpoints that need the caller in one have it.</summary>
    public ClanRow Clan => clan ?? throw new InvalidOperationException("this endpoint does not need the caller in a clan");
}
