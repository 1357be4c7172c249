using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>
/// "clan/raid.start.php": a free raid once the cooldown has passed, which restarts it; before that the raid costs
/// diamonds. Either way the raid is under way until its end is counted.
/// </summary>
public sealed class ClanRaidStartEndpoint : ClanEndpoint
{
    public override string Path => "clan/raid.start.php";

    public override OwnFieldList Fields { get; } = new();

    protected override GameReply Answer(ClanCall call)
    {
        var request = call.Request;
        var now = request.Clock.GetUtcNow().ToUnixTimeSeconds();
        var stats = call.Clans.Stats(request.Member.MemberNo);
        if (stats.NextRaidAtUnixSeconds <= now)
        {
            call.Clans.SetStats(request.Member.MemberNo, stats with { NextRaidAtUnixSeconds = now + ClanRules.RaidCooldownSeconds });
        }
        else if (MemberBalances.TryTake(request, ClanRules.RaidCash) is { } refusal)
        {
            return refusal;
        }
        call.Clans.OpenRaid(request.Member.MemberNo, now);
        return MemberBalances.Reply(request);
    }
}
