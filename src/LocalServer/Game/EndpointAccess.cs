namespace LocalServer.Game;

/// <summary>What a request must carry before its endpoint runs.</summary>
public enum EndpointAccess
{
    /// <summary>The common fields only; the server probe sends no checksum.</summary>
    Unsigned,

    /// <summary>A valid checksum and a fresh timestamp; no member yet (version check, load, join).</summary>
    Signed,

    /// <summary>Signed, plus a known <c>TOKEN</c> and a request count not seen before.</summary>
    Member,
}
