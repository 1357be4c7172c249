namespace Engine.Http;

public enum HttpErrorKind
{
    /// <summary>A reply with a success status arrived.</summary>
    None,

    /// <summary>No reply within the request's time limit.</summary>
    Timeout,

    /// <summary>The transfer failed: no connection, a broken one, or an address that cannot be requested.</summary>
    Network,

    /// <summary>A reply arrived with a status outside 200 to 299.</summary>
    Http,
}
