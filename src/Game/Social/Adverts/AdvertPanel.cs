using System.Globalization;
using Engine.Core;
using Engine.Platform.Adverts;
using Engine.UI;
using Game.Core;

namespace Game.Social.Adverts;

/// <summary>
/// The full-screen panel of an advert the stand-in plays: a countdown with its bar and a close control. Closing
/// before the end forgoes a rewarded advert's reward. Kept across scenes, as interstitials show at the end of play.
/// </summary>
public sealed class AdvertPanel : SingletonComponent<AdvertPanel>
{
    public GameObject? root { get; set; }
    public Label? titleText { get; set; }
    public Label? countdownText { get; set; }
    public UiImage? progress { get; set; }

    public AdvertShow? Playing { get; private set; }

    public bool IsOpen => root is { ActiveSelf: true };

    /// <summary>The viewer's close control; before the end nothing is earned.</summary>
    public void Close()
    {
        Playing?.Close();
        Hide();
    }

    protected override void OnCreated()
    {
        if (GoogleMobileAdsManager.Instance is { } adverts) adverts.ShowRequested += Show;
    }

    protected override void OnDestroyed()
    {
        if (GoogleMobileAdsManager.Instance is { } adverts) adverts.ShowRequested -= Show;
    }

    protected override void OnUpdate()
    {
        if (Playing is not { } show) return;
        if (show.IsOver)
        {
            Hide();
            return;
        }
        if (countdownText is not null)
            countdownText.Text = string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetString(TextId.SecondsLeftFormat), (int)Math.Ceiling(show.SecondsLeft));
        if (progress is not null) progress.FillAmount = show.Seconds > 0 ? 1f - show.SecondsLeft / show.Seconds : 1f;
    }

    private void Show(AdvertShow show)
    {
        Playing = show;
        if (titleText is not null)
            titleText.Text = LocalizeManager.GetString(TextId.WatchAdvert);
        root?.SetActive(true);
        OnUpdate();
    }

    private void Hide()
    {
        Playing = null;
        root?.SetActive(false);
    }
}
