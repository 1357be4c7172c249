namespace LocalServer.Game.Endpoints.Account;

/// <summary>The server's advert timings, in seconds.</summary>
public static class AdvertRules
{
    /// <summary>How long after a diamond advert the next one is offered.</summary>
    public const int DiamondAdvertCooldownSeconds = 1800;

    /// <summary>How long a watched boost advert lasts; the client counts the same span.</summary>
    public const int BoostDurationSeconds = 600;
}
