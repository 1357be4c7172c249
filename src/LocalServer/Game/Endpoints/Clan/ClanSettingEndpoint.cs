/*
 * Checks both settings before storing them together, so one bad value leaves the message and the
 * minimum level as they were.
 */
using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/setting.php": the master sets the clan's message and minimum level.</summary>
public sealed class ClanSettingEndpoint : ClanEndpoint
{
    public override string Path => "clan/setting.php";

    public override OwnFieldList Fields { get; } = new(OwnField.Text("message"), OwnField.Int("min_level"));

    protected override ClanNeed Need => ClanNeed.Master;

    protected override GameReply Answer(ClanCall call)
    {
        // An empty message is allowed here, unlike in chat, and what gets stored is the cleaned
        // text.
        if (!ClanText.TryClean(call.Values.Text("message"), ClanRules.MessageMaxLength, allowEmpty: true, out var message))
        {
            return ClanRefusals.BadText;
        }
        var minLevel = call.Values.Int("min_level");
        // The master's present level sets the cap: at level 99 the highest minimum is 90, and
        // negatives are refused.
        if (!ClanRules.AllowsMinLevel(call.Request.Member.GetInt("level"), minLevel))
        {
            return ClanRefusals.MinLevelNotAllowed;
        }
        call.Clans.SetSetting(call.Clan.ClanId, message, minLevel);
        return MemberBalances.Reply(call.Request);
    }
}
