using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/setting.php": the master sets the clan's message and minimum level.</summary>
public sealed class ClanSettingEndpoint : IOwnFieldsEndpoint
{
    public string Path => "clan/setting.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new(OwnField.Text("message"), OwnField.Int("min_level"));

    public GameReply Handle(GameRequest request)
    {
        var values = Fields.Read(request.Form);
        var clans = new ClanStore(request.Members.Transaction);
        if (ClanMembership.RefuseUnlessMaster(request, clans, out var clan) is { } refusal)
        {
            return refusal;
        }
        if (!ClanText.TryClean(values.Text("message"), ClanRules.MessageMaxLength, allowEmpty: true, out var message))
        {
            return ClanRefusals.BadText;
        }
        var minLevel = values.Int("min_level");
        if (minLevel < 0 || minLevel > ClanRules.MinLevelCap(request.Member.GetInt("level")))
        {
            return GameReply.Refused("That minimum level is not allowed.");
        }
        clans.SetSetting(clan.ClanId, message, minLevel);
        return MemberBalances.Reply(request);
    }
}
