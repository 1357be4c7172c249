/*
 * Sells the clan one more member slot from its shared diamonds, at a price that rises with the
 * slots it has.
 */
using LocalServer.Game.Saves;
using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>"clan/expand.php": the master has the clan pay for one more member slot, up to the cap.</summary>
public sealed class ClanExpandEndpoint : ClanEndpoint
{
    public override string Path => "clan/expand.php";

    public override OwnFieldList Fields { get; } = new();

    protected override ClanNeed Need => ClanNeed.Master;

    protected override GameReply Answer(ClanCall call)
    {
        var clan = call.Clan;
        if (clan.MemberMaxCount >= ClanRules.MaxSlots)
        {
            return GameReply.Refused("The clan has every slot already.");
        }
        // Each slot costs 100 more than the last: the 11th costs 300, the 30th 2200.
        var price = ClanRules.ExpandCash(clan.MemberMaxCount);
        // The request carries no price, so the server's own fills both arguments and just a short
        // pool can refuse.
        if (ClanPool.TrySpend(call.Clans, clan, price, price) is { } refusal)
        {
            return refusal;
        }
        call.Clans.Change(clan.ClanId, slotDelta: 1);
        return MemberBalances.Reply(call.Request);
    }
}
