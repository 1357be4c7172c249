/*
 * Builds the list of endpoint objects that GameRoutes.Map can turn into POST routes. One overload
 * reads the content tables and passes them to the other, which constructs the endpoints from the
 * options and those tables. The list holds instances, not factories, so one object serves all
 * requests to its path and must keep no per-request state in its fields.
 */
using LocalServer.Content.Tables;
using LocalServer.Game.Endpoints;
using LocalServer.Game.Endpoints.Account;
using LocalServer.Game.Endpoints.Growth;
using LocalServer.Game.Endpoints.Progress;
using LocalServer.Game.Endpoints.Billing;
using LocalServer.Game.Endpoints.Clan;
using LocalServer.Game.Endpoints.Mail;
using LocalServer.Game.Endpoints.Migration;
using LocalServer.Game.Endpoints.Ranking;
using LocalServer.Hosting;

namespace LocalServer.Game;

/// <summary>Every game endpoint the server answers; a new endpoint is one more line here.</summary>
public static class GameEndpoints
{
    /// <summary>
    /// The default content folder is used only when the options name none. The tables are read here
    /// once, not per request.
    /// </summary>
    public static IReadOnlyList<IGameEndpoint> Create(LocalServerOptions options) =>
        Create(options, ServerTables.Read(options.ContentDirectory ?? DefaultFolders.Content()));

    /// <summary>
    /// Takes tables already read, so a caller can supply its own. The spread groups add their
    /// endpoints in place; each Path must be unique, as two POST routes with the same path make the
    /// match ambiguous.
    /// </summary>
    public static IReadOnlyList<IGameEndpoint> Create(LocalServerOptions options, ServerTables tables) =>
    [
        new ProbeEndpoint(),
        new VersionEndpoint(options),
        new LoadEndpoint(),
        new JoinEndpoint(options.StarterDeck, options.StarterClan, options.StarterBoxes, options.CheckedInToday),
        .. GrowthEndpoints.Create(tables),
        .. ProgressEndpoints.Create(tables),
        .. AccountEndpoints.Create(tables),
        new ClanListEndpoint(),
        new ClanGetEndpoint(),
        new ClanOwnerEndpoint(),
        new ClanDonateEndpoint(),
        new ClanMarkEndpoint(),
        new ClanRuneEndpoint(),
        new ClanExpandEndpoint(),
        new ClanFireEndpoint(),
        new ClanRaidStartEndpoint(),
        new ClanRaidEndEndpoint(),
        new ClanChatEndpoint(),
        new ClanJoinEndpoint(),
        new ClanExitEndpoint(),
        new ClanInviteEndpoint(),
        new ClanFoundEndpoint(),
        new ClanSettingEndpoint(),
        new MailCheckEndpoint(),
        new MailReceiveEndpoint(),
        new MailRewardEndpoint(tables),
        new BuyInAppEndpoint(options),
        CouponEndpoint.Create(options.Coupons),
        new MigrationSaveEndpoint(),
        new MigrationLoadEndpoint(),
        new RankUserEndpoint(),
        new RankClanEndpoint(),
    ];
}
