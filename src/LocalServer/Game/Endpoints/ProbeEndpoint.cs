/*
 * Looks the device up on the requested server and copies a few stored member fields into the
 * reply; unlike user/load.php, it issues no token and records no play.
 */
using System.Globalization;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints;

/// <summary>
/// "server/is.my.id.php": whether this server knows the device, with the hero summary for the title preview.
/// The client reads every field as text.
/// </summary>
public sealed class ProbeEndpoint : IGameEndpoint
{
    public string Path => "server/is.my.id.php";

    public EndpointAccess Access => EndpointAccess.Unsigned;

    /// <summary>
    /// Goes with the WithTextCode replies in Handle; change both together, or the client may get a
    /// number where it reads text.
    /// </summary>
    public bool ResultCodeAsText => true;

    public GameReply Handle(GameRequest request)
    {
        var member = request.Members.FindByDevice(request.ServerId, request.DeviceId);
        // A device that has not joined gets only the NoMember code, with none of the hero fields.
        if (member is null)
        {
            return GameReply.WithTextCode(ResultCodes.NoMember);
        }
        return GameReply.WithTextCode(ResultCodes.Success)
            .Add("nickname", member.GetText("nickname"))
            .Add("level", Text(member.GetInt("level")))
            .Add("maskIndex", Text(member.GetInt("obtain_mask_used_index")))
            .Add("glovesIndex", Text(member.GetInt("obtain_glove_used_index")))
            .Add("capeIndex", Text(member.GetInt("obtain_cape_used_index")))
            .Add("last_play_at", member.LastPlayAt)
            .Add("obtain_mask_data", member.GetText("obtain_mask_data"))
            .Add("obtain_glove_data", member.GetText("obtain_glove_data"))
            .Add("obtain_cape_data", member.GetText("obtain_cape_data"));
    }

    /// <summary>
    /// Invariant culture keeps a negative index's sign independent of the host's locale.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
