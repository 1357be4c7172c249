using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints;

/// <summary>
/// "user/load.php": the device's whole member record with a fresh token, or 204 when the device has not joined.
/// Load and join restart the client's request count, so they are not held to the replay check.
/// </summary>
public sealed class LoadEndpoint : IGameEndpoint
{
    public string Path => "user/load.php";

    public EndpointAccess Access => EndpointAccess.Signed;

    public GameReply Handle(GameRequest request)
    {
        request.Form.Require(CommonFields.ClientVersion);
        var members = request.Members;
        var found = members.FindByDevice(request.ServerId, request.DeviceId);
        if (found is null)
        {
            return GameReply.WithCode(ResultCodes.NoMember);
        }
        var token = members.IssueToken(found.MemberNo);
        members.RecordPlay(found.MemberNo, UpdateCount.Sent(request.Form));
        var member = members.FindByNumber(found.MemberNo)!;
        return MemberReply.Build(member, token, members.CountOnServer(member.ServerId), request.Clock);
    }
}
