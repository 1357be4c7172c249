using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/mark.change.php": the master has the clan pay for the next mark in turn; the request names none.</summary>
public sealed class ClanMarkEndpoint : ClanEndpoint
{
    public override string Path => "clan/mark.change.php";

    public override OwnFieldList Fields { get; } = new(OwnField.Int("needCash"));

    protected override ClanNeed Need => ClanNeed.Master;

    protected override GameReply Answer(ClanCall call)
    {
        if (ClanPool.TrySpend(call.Clans, call.Clan, call.Values.Int("needCash"), ClanRules.MarkChangeCash) is { } refusal)
        {
            return refusal;
        }
        call.Clans.SetMark(call.Clan.ClanId, (call.Clan.MarkIndex + 1) % ClanRules.MarkCount);
        return MemberBalances.Reply(call.Request);
    }
}
