/*
 * Lists up to 20 open clans, each in the full form of ClanJson.Clan with its members, for a caller
 * who may or may not be in a clan.
 */
using System.Text.Json.Nodes;
using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/join.list.php": clans with a free slot whose minimum level the caller meets.</summary>
public sealed class ClanListEndpoint : ClanEndpoint
{
    public override string Path => "clan/join.list.php";

    public override OwnFieldList Fields { get; } = new();

    protected override ClanNeed Need => ClanNeed.Anyone;

    protected override GameReply Answer(ClanCall call)
    {
        var clans = call.Clans;
        var now = call.Request.Clock.GetUtcNow();
        // Runs lazily: each clan's members are read while the array below is being filled.
        var rows = clans.ListOpen(call.Request.Member.GetInt("level"), ClanRules.ListLength)
            .Select(clan => ClanJson.Clan(clan, clans.Members(clan.ClanId), now));
        return GameReply.WithCode(ResultCodes.Success).Add("clans", new JsonArray([.. rows]));
    }
}
