using LocalServer.Protocol;

namespace LocalServer.Game;

/// <summary>
/// One game-server path under "/ver21/". The endpoint runs inside the request's transaction; a success reply is
/// committed, any other reply or an exception rolls everything back.
/// </summary>
public interface IGameEndpoint
{
    /// <summary>The path after "/ver21/", e.g. "user/load.php".</summary>
    string Path { get; }

    EndpointAccess Access { get; }

    /// <summary>True where the client reads the reply into a record whose result code is a text.</summary>
    bool ResultCodeAsText => false;

    /// <summary>True where a banned member's token is still taken; every other member endpoint refuses it.</summary>
    bool OpenToBanned => false;

    GameReply Handle(GameRequest request);
}
