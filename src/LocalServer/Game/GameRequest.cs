using LocalServer.Protocol;
using LocalServer.Storage;

namespace LocalServer.Game;

/// <summary>A verified request as an endpoint sees it.</summary>
public sealed class GameRequest(RequestForm form, MemberStore members, MemberRecord? member, TimeProvider clock)
{
    public RequestForm Form { get; } = form;

    public MemberStore Members { get; } = members;

    public TimeProvider Clock { get; } = clock;

    public string ServerId => Form.Require(CommonFields.Server);

    /// <summary>The device id as the client escaped it; that escaped text is the device's key.</summary>
    public string DeviceId => Form.Require(CommonFields.DeviceId);

    /// <summary>The member the token names; only endpoints with member access have one.</summary>
    public MemberRecord Member => member ?? throw new InvalidOperationException("this endpoint has no member access");
}
