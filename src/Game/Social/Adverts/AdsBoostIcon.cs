/*
 * Polls the shared AdvertCounters once a second and draws the boost's remaining seconds as a
 * label, a button state and a badge size. OnStart hooks the click to ShowAds and starts the
 * routine, which calls Refresh at once and again after each wait. ShowAds leaves a callback with
 * the advert manager that sends the earned boost to the server. Nothing here changes the remaining
 * time, so the badge switches at the first refresh after the counters do.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using System.Numerics;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Adverts;

/// <summary>
/// The ad-boost badge: one rewarded advert buys 600 s of doubled experience. Large and clickable while no boost
/// runs; small, counting down and not clickable while one does.
/// </summary>
public sealed class AdsBoostIcon : Component
{
    public Label? text { get; set; }
    public Button? btn { get; set; }
    public RectTransform? rect { get; set; }
    public Vector2 big { get; set; } = new(120, 170);
    public Vector2 small { get; set; } = new(90, 120);

    public void ShowAds()
    {
        if (GoogleMobileAdsManager.Instance is not { } adverts) return;
        GameManager.Instance?.PlaySound(GameSound.audioClick);
        adverts.ShowRewardedAd(static () =>
        {
            // Both singletons are looked up when the reward arrives, not at the click, since
            // either may be gone by then.
            if (GameManager.Instance is { } player && NetworkingManager.Instance is { } network)
                network.SaveBoostAds(player, AdvertCounters.Instance);
        });
    }

    /// <summary>
    /// The arms are tried from top to bottom, so the hour test must stand before the minute test.
    /// For example, 95 gives 1 minute and 35 seconds.
    /// </summary>
    public static string GetRemainTimeStr(int totalSeconds) => totalSeconds switch
    {
        <= 0 => LocalizeManager.GetString(TextId.WatchAnAdvert),
        >= Const.HOUR => Format(TextId.HoursMinutesFormat, totalSeconds / Const.HOUR, totalSeconds % Const.HOUR / Const.MINUTE),
        >= Const.MINUTE => Format(TextId.MinutesSecondsFormat, totalSeconds / Const.MINUTE, totalSeconds % Const.MINUTE),
        _ => Format(TextId.SecondsLeftFormat, totalSeconds, 0),
    };

    /// <summary>Shows the remaining time and size now (the routine does it every second).</summary>
    public void Refresh()
    {
        var remaining = AdvertCounters.Instance.remainSecondsBoost;
        if (text is not null) text.Text = GetRemainTimeStr(remaining);
        if (btn is not null) btn.Interactable = remaining <= 0;
        if (rect is not null) rect.SizeDelta = remaining <= 0 ? big : small;
    }

    protected override void OnStart()
    {
        btn?.OnClick.AddListener(ShowAds);
        StartRoutine(IeRefresh());
    }

    private IEnumerator IeRefresh()
    {
        while (true)
        {
            Refresh();
            yield return Wait.RealSeconds(1f);
        }
    }

    private static string Format(int textId, int first, int second) =>
        string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(textId), first, second);
}
