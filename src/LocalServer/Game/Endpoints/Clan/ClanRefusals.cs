/*
 * Keeps the wording of shared refusals in one place: ClanEndpoint returns the standing ones before
 * an endpoint's Answer runs, and the rest come from the endpoints and ClanPool.
 */
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>The refusals clan endpoints share.</summary>
public static class ClanRefusals
{
    public static GameReply NoClan => GameReply.Refused("You are not in a clan.");

    public static GameReply NotMaster => GameReply.Refused("Only the clan master can do this.");

    public static GameReply PoolShort => GameReply.Refused("The clan does not have enough diamonds.");

    /// <summary>
    /// Returned when the sent price differs from the server's, before anything is charged.
    /// </summary>
    public static GameReply PriceChanged => GameReply.Refused("The price has changed; please try again.");

    public static GameReply BadText => GameReply.Refused("The text is empty or too long.");

    public static GameReply MinLevelNotAllowed => GameReply.Refused("That minimum level is not allowed.");
}
