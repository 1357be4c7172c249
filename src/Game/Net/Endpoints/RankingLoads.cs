using System.Collections;
using Game.Core;

namespace Game.Net.Endpoints;

/// <summary>The rankings, loaded beside the queue by the ranking pages.</summary>
public static class RankingLoads
{
    /// <summary>The personal ranking. A ranking page runs this as its own routine; it is not queued.</summary>
    public static IEnumerator IeRankUser(this NetworkingManager manager, GameManager player, Action<JsonRankUserList> onList) =>
        IeRanking(manager, player, Const.URL_RANK_USER, onList);

    /// <summary>The clan ranking, clans in rank order. A ranking page runs this as its own routine; it is not queued.</summary>
    public static IEnumerator IeRankClan(this NetworkingManager manager, GameManager player, Action<JsonClanList> onList) =>
        IeRanking(manager, player, Const.URL_RANK_CLAN, onList);

    /// <summary>
    /// The common fields and the checksum, without the token, posted beside the queue. No result code is tested;
    /// an unreadable reply ends the load with nothing.
    /// </summary>
    private static IEnumerator IeRanking<T>(NetworkingManager manager, GameManager player, string path, Action<T> onList) where T : class
    {
        var reply = new ReplyText();
        yield return manager.IeSend(path, new NETForm(FormContextFactory.ForPlayer(manager.World, player)), reply);
        if (ReplyJson.TryRead<T>(reply.Text, out var record)) onList(record);
    }
}
