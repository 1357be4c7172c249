using Engine.Routines;
using Game.Core;

namespace Game.Net.Endpoints;

/// <summary>The rewards of watched adverts: diamonds, and the boost.</summary>
public static class AdvertSaves
{
    /// <summary>
    /// Sent after a diamond advert was watched and its diamonds added locally. The show count is read at the turn
    /// and raised on success, so adverts in a row send consecutive counts; the server's diamonds then replace ours.
    /// </summary>
    public static Routine SaveAds(this NetworkingManager manager, GameManager player, int rewardCash, AdvertCounters counters) =>
        manager.Send(new QueuedRequest(player, Const.URL_AD_SHOW, form =>
        {
            form.AddFieldWithChecksum(Const.REWARD_CASH, rewardCash);
            form.AddFieldWithChecksum(Const.SHOWADSCOUNT, counters.showCount);
        })
        {
            IsDictionary = true,
            ShowLoading = true,
            OnSuccess = reply =>
            {
                if (ReplyValues.TryInt(reply, "REMAIN_SECONDS", out var seconds)) counters.remainSecondsRewardDia = seconds;
                counters.showCount++;
                Notices.Of(manager.World).Raise(new AdvertCounted());
                if (ReplyValues.TryInt(reply, Const.REMAIN_CASH, out var cash)) player.Cash = cash;
            },
        });

    public static Routine SaveBoostAds(this NetworkingManager manager, GameManager player, AdvertCounters counters) =>
        manager.Send(new QueuedRequest(player, Const.URL_AD_SHOW_BOOST, static _ => { })
        {
            IsDictionary = true,
            ShowLoading = true,
            OnSuccess = _ => counters.remainSecondsBoost = Const.ADS_BOOST_DURATION_SECONDS,
        });
}
