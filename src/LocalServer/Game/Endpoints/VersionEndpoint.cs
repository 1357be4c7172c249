/*
 * Tells a client whether the server is in maintenance or, failing that, how its version compares
 * with the two configured ones.
 */
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints;

/// <summary>"user/version.php": maintenance first, then whether the client's version must or may update.</summary>
public sealed class VersionEndpoint(LocalServerOptions options) : IGameEndpoint
{
    /// <summary>
    /// Both limits are parsed once at construction, so a later change to the options' version texts
    /// has no effect here.
    /// </summary>
    private readonly ClientVersion _minimum = ClientVersion.Parse(options.MinimumClientVersion);
    private readonly ClientVersion _latest = ClientVersion.Parse(options.LatestClientVersion);

    public string Path => "user/version.php";

    public EndpointAccess Access => EndpointAccess.Signed;

    public GameReply Handle(GameRequest request)
    {
        // Tested before the version is read, so maintenance is reported even to a client whose
        // version is unreadable.
        if (options.Maintenance)
        {
            return GameReply.WithCode(ResultCodes.Success).Add("serverState", options.MaintenanceMessage);
        }
        if (!ClientVersion.TryParse(request.Form.Require(CommonFields.ClientVersion), out var version))
        {
            return GameReply.WithCode(ResultCodes.Malformed).Add("serverState", "").Add("error", "unreadable client version");
        }
        // The minimum is tested first, so a version below both limits gets FORCE_UPDATE.
        var updateType = version.IsBelow(_minimum) ? "FORCE_UPDATE"
            : version.IsBelow(_latest) ? "NEED_UPDATE"
            : "NONE_UPDATE";
        return GameReply.WithCode(ResultCodes.Success).Add("serverState", "").Add("updateType", updateType);
    }
}
