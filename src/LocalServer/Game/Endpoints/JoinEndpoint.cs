using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints;

/// <summary>"user/join.php": makes the device a member of this server; joining again changes nothing.</summary>
public sealed class JoinEndpoint : IGameEndpoint
{
    public string Path => "user/join.php";

    public EndpointAccess Access => EndpointAccess.Signed;

    public GameReply Handle(GameRequest request)
    {
        var member = request.Members.FindByDevice(request.ServerId, request.DeviceId)
            ?? request.Members.Create(request.ServerId, request.DeviceId);
        request.Members.RecordPlay(member.MemberNo, UpdateCount.Sent(request.Form));
        return GameReply.WithCode(ResultCodes.Success);
    }
}
