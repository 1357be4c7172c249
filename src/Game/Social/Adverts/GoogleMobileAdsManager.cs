using System.Collections.Concurrent;
using Engine.Core;
using Engine.Platform.Adverts;
using Game.Core;
using Game.Net;

namespace Game.Social.Adverts;

/// <summary>
/// The run-long advert client: one rewarded and one interstitial advert kept loaded, the rewarded one shown for an
/// action that runs once its reward is earned, and the interstitial at every fifth end of play for players who
/// never bought diamonds. The service's notices may come on any thread; they run here, in the frame's update.
/// </summary>
public sealed class GoogleMobileAdsManager : SingletonComponent<GoogleMobileAdsManager>
{
    public const int adsFre = 5;
    public const string appId = "local-app";
    public const string rewardAdUnitId = "local-rewarded";
    public const string interstitialAdAdUnitId = "local-interstitial";

    private readonly ConcurrentQueue<Action> _handOver = new();
    private Action? _showAdsComplete;

    /// <summary>Diamonds the player has bought, from the member record; above 0 no interstitial shows.</summary>
    public int buyCash { get; set; }

    /// <summary>Ends of play counted in this run for the interstitial.</summary>
    public int adsCount { get; set; }

    public AdvertSlot? Rewarded { get; private set; }

    public AdvertSlot? Interstitial { get; private set; }

    public bool IsRewardAdsLoaded => Rewarded?.IsLoaded == true;

    public bool IsInterstitialAdLoaded => Interstitial?.IsLoaded == true;

    /// <summary>Raised when an advert starts on a screen the game draws (the local stand-in).</summary>
    public event Action<AdvertShow>? ShowRequested;

    private IAdvertService? Service => World.Services.TryGet<IAdvertService>(out var service) ? service : null;

    /// <summary>Shows the rewarded advert; <paramref name="action"/> runs only once its reward is earned.</summary>
    public void ShowRewardedAd(Action action)
    {
        _showAdsComplete = action;
        if (IsRewardAdsLoaded) Rewarded!.Show();
        else GameManager.Instance?.Alert(LocalizeManager.GetString(TextId.NoAdvertAvailable));
    }

    public void ShowInterstitialAd()
    {
        if (IsInterstitialAdLoaded) Interstitial!.Show();
    }

    /// <summary>Called at each end of play: every fifth end (the 4th, 9th, ...) shows the interstitial.</summary>
    public void CheckAdsFreeAndShowInterstitialAd()
    {
        if (buyCash > 0) return;
        adsCount++;
        if (adsCount % adsFre == 4) ShowInterstitialAd();
    }

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        if (Service is not { } service) return;
        service.ShowRequested += OnShowRequested;
        service.Initialize(() => _handOver.Enqueue(() => StartAdverts(service)));
    }

    protected override void OnDestroyed()
    {
        if (Service is { } service) service.ShowRequested -= OnShowRequested;
    }

    protected override void OnUpdate()
    {
        while (_handOver.TryDequeue(out var action)) action();
        var seconds = World.Time.UnscaledDeltaTime;
        Rewarded?.Tick(seconds);
        Interstitial?.Tick(seconds);
    }

    private void StartAdverts(IAdvertService service)
    {
        Rewarded = new AdvertSlot(() => service.CreateRewarded(rewardAdUnitId), _handOver.Enqueue, () => _showAdsComplete?.Invoke());
        Interstitial = new AdvertSlot(() => service.CreateInterstitial(interstitialAdAdUnitId), _handOver.Enqueue, static () => { });
        Rewarded.Renew();
        Interstitial.Renew();
    }

    private void OnShowRequested(AdvertShow show) => _handOver.Enqueue(() => ShowRequested?.Invoke(show));
}
