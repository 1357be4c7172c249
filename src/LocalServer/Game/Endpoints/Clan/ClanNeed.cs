namespace LocalServer.Game.Endpoints.Clan;

/// <summary>Where the caller must stand towards a clan before a clan endpoint acts.</summary>
public enum ClanNeed
{
    /// <summary>Anywhere; the caller's clan is not looked up.</summary>
    Anyone,

    /// <summary>In no clan yet (founding, joining).</summary>
    NoClan,

    /// <summary>In a clan, in any position.</summary>
    Member,

    /// <summary>In a clan, as its master.</summary>
    Master,
}
