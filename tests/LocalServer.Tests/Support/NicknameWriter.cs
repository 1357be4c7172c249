using LocalServer.Game;
using LocalServer.Protocol;

namespace LocalServer.Tests.Support;

/// <summary>A member endpoint that stores the posted nickname, standing in for the save endpoints.</summary>
public sealed class NicknameWriter : IGameEndpoint
{
    public string Path => "test/nickname.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public GameReply Handle(GameRequest request)
    {
        request.Members.Update(request.Member.MemberNo, new Dictionary<string, object> { ["nickname"] = request.Form.Require("nickname") });
        return GameReply.WithCode(ResultCodes.Success);
    }
}
