using System.Collections;
using Game.Core;

namespace Game.Net;

public sealed partial class NetworkingManager
{
    /// <summary>The personal ranking. A ranking page runs this as its own routine; it is not queued.</summary>
    public IEnumerator IeRankUser(Action<JsonRankUserList> onList) => IeRanking(Const.URL_RANK_USER, onList);

    /// <summary>The clan ranking, clans in rank order. A ranking page runs this as its own routine; it is not queued.</summary>
    public IEnumerator IeRankClan(Action<JsonClanList> onList) => IeRanking(Const.URL_RANK_CLAN, onList);

    /// <summary>
    /// The common fields and the checksum, without the token, posted beside the queue. No result code is tested;
    /// an unreadable reply ends the load with nothing.
    /// </summary>
    private IEnumerator IeRanking<T>(string path, Action<T> onList) where T : class
    {
        var reply = new ReplyText();
        yield return IeSend(path, new NETForm(FormContextFactory.ForPlayer(World)), reply);
        if (ReplyJson.TryRead<T>(reply.Text, out var record)) onList(record);
    }
}
