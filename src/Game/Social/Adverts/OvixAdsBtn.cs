/*
 * Offers a rewarded advert for diamonds and follows the advert manager by polling once a second. A
 * click passes Reward to ShowRewardedAd, and the manager runs it in its own update once the reward
 * is earned. Reward credits the diamonds locally first and then sends the same amount to the
 * server with the shared AdvertCounters. Those counters hold the day's count, which picks both the
 * amount shown and the amount paid.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Adverts;

/// <summary>
/// The free-diamonds button: offers a rewarded advert whenever one is loaded, and pays more diamonds the more
/// adverts were watched today (the server pays from the same table and its balance replaces ours).
/// </summary>
public sealed class OvixAdsBtn : Component
{
    /// <summary>Diamonds by the day's count of adverts watched, modulo ten.</summary>
    public static readonly IReadOnlyList<int> rewardArr = [3, 3, 4, 5, 6, 7, 8, 9, 10, 15];

    public Button? btn { get; set; }
    public Label? inText { get; set; }
    public Label? diaText { get; set; }
    public Label? hintText { get; set; }

    /// <summary>
    /// Forwards to the shared counters, so this button keeps no count of its own. It is the raw
    /// count; ShowCount is the same count wrapped into the table's range.
    /// </summary>
    public static int showCount
    {
        get => AdvertCounters.Instance.showCount;
        set => AdvertCounters.Instance.showCount = value;
    }

    public static int RewardDia => RewardFor(showCount);

    /// <summary>
    /// The place in the reward table, 0 to 9. A raw count of 13 gives 3, so the hint reads number 4
    /// and the reward is 5 diamonds.
    /// </summary>
    public static int ShowCount => Math.Max(0, showCount) % rewardArr.Count;

    public static bool IsReady => GoogleMobileAdsManager.Instance?.IsRewardAdsLoaded == true;

    public static bool IsAdsBoost => AdvertCounters.Instance.remainSecondsBoost > 0;

    /// <summary>
    /// Negative counts are taken as 0, because the remainder of a negative number would be negative
    /// and index outside the table.
    /// </summary>
    public static int RewardFor(int count) => rewardArr[Math.Max(0, count) % rewardArr.Count];

    public void OnClickButton()
    {
        // The button's state can be up to a second old, so readiness is tested again here. A true
        // IsReady also proves that the manager exists, which the non-null access below relies on.
        if (!IsReady) return;
        GameManager.Instance?.PlaySound(GameSound.audioClick);
        GoogleMobileAdsManager.Instance!.ShowRewardedAd(Reward);
    }

    /// <summary>Shows the loaded or waiting state now (the routine does it every second).</summary>
    public void Refresh()
    {
        if (btn is not null) btn.Interactable = IsReady;
        if (IsReady)
        {
            SetText(inText, LocalizeManager.GetString(TextId.WatchAdvert));
            SetText(diaText, RewardDia.ToString(CultureInfo.InvariantCulture));
            SetText(hintText, string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.AdvertNumberFormat), ShowCount + 1));
        }
        else
        {
            var loading = LocalizeManager.GetString(TextId.AdvertLoading);
            SetText(inText, loading);
            SetText(diaText, loading);
            SetText(hintText, "");
        }
    }

    protected override void OnStart()
    {
        btn?.OnClick.AddListener(OnClickButton);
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

    private static void Reward()
    {
        if (GameManager.Instance is not { } player || NetworkingManager.Instance is not { } network) return;
        // Read once, so the amount credited, announced and sent stays the same even if the count
        // moves in between.
        var reward = RewardDia;
        player.Cash += reward;
        player.PlaySound(GameSound.audioAlert);
        player.Alert(LocalizeManager.GetString(TextId.Diamonds) + " + " + reward.ToString(CultureInfo.InvariantCulture) + "\n");
        network.SaveAds(player, reward, AdvertCounters.Instance);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
