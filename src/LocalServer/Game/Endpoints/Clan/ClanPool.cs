using LocalServer.Protocol;
using LocalServer.Storage.Social;

namespace LocalServer.Game.Endpoints.Clan;

/// <summary>Spends the clan's diamonds at the server's price; the price the client sent must agree with it.</summary>
public static class ClanPool
{
    public static GameReply? TrySpend(ClanStore clans, ClanRow clan, int sentCash, int price)
    {
        if (sentCash != price)
        {
            return ClanRefusals.PriceChanged;
        }
        if (clan.Dia < price)
        {
            return ClanRefusals.PoolShort;
        }
        clans.Change(clan.ClanId, diaDelta: -price);
        return null;
    }
}
