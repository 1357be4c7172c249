using LocalServer.Game;
using LocalServer.Protocol;

namespace LocalServer.Tests.Support;

/// <summary>A member endpoint that writes part of a record and then dies, as a crash mid-write would.</summary>
public sealed class InterruptedWriter : IGameEndpoint
{
    public string Path => "test/interrupted.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public GameReply Handle(GameRequest request)
    {
        request.Members.Update(request.Member.MemberNo, new Dictionary<string, object> { ["coin"] = "999999", ["cash"] = 777 });
        throw new IOException("power lost");
    }
}
