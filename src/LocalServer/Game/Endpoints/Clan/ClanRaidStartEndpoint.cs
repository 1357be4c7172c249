using LocalServer.Game.Saves;
using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/raid.start.php": a free raid once the cooldown has passed, which restarts it; before that the raid costs diamonds.</summary>
public sealed class ClanRaidStartEndpoint : IOwnFieldsEndpoint
{
    public string Path => "clan/raid.start.php";

    public EndpointAccess Access => EndpointAccess.Member;

    public OwnFieldList Fields { get; } = new();

    public GameReply Handle(GameRequest request)
    {
        Fields.Read(request.Form);
        var clans = new ClanStore(request.Members.Transaction);
        if (ClanMembership.ClanOf(request, clans) is null)
        {
            return ClanRefusals.NoClan;
        }
        var now = request.Clock.GetUtcNow().ToUnixTimeSeconds();
        var stats = clans.Stats(request.Member.MemberNo);
        if (stats.NextRaidAtUnixSeconds > now)
        {
            return MemberBalances.TryTake(request, ClanRules.RaidCash) ?? MemberBalances.Reply(request);
        }
        clans.SetStats(request.Member.MemberNo, stats with { NextRaidAtUnixSeconds = now + ClanRules.RaidCooldownSeconds });
        return MemberBalances.Reply(request);
    }
}
