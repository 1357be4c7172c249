using Engine.Diagnostics;
using Engine.Platform.Adverts;

namespace Game.Social.Adverts;

/// <summary>
/// Keeps one advert of a kind ready: a new one after each show, and after a failed load another try, waiting twice
/// as long each time up to <see cref="LongestRetrySeconds"/> (a service with no fill is not asked every frame).
/// The advert's notices are handed to <c>handOver</c>, which runs them on the frame thread.
/// </summary>
public sealed class AdvertSlot(Func<IAdvert> create, Action<Action> handOver, Action onReward)
{
    public const float FirstRetrySeconds = 2f;
    public const float LongestRetrySeconds = 64f;

    private IAdvert? _advert;
    private float _retryIn = -1f;

    /// <summary>The wait before the next try should the next load fail.</summary>
    public float NextRetrySeconds { get; private set; } = FirstRetrySeconds;

    /// <summary>Seconds until the retry, or below 0 when none is waiting.</summary>
    public float RetryIn => _retryIn;

    public bool IsLoaded => _advert?.IsLoaded == true;

    public void Renew()
    {
        var advert = create();
        _advert = advert;
        var kind = advert.Kind == AdvertKind.Rewarded ? "RewardedAd" : "Interstitial";
        advert.Loaded += () => handOver(() =>
        {
            Log.Info("Handle" + kind + "Loaded event received");
            NextRetrySeconds = FirstRetrySeconds;
        });
        advert.FailedToLoad += message => handOver(() =>
        {
            Log.Warning("Handle" + kind + "FailedToLoad event received with message: " + message);
            _retryIn = NextRetrySeconds;
            NextRetrySeconds = Math.Min(NextRetrySeconds * 2, LongestRetrySeconds);
        });
        advert.UserEarnedReward += () => handOver(onReward);
        advert.Closed += () => handOver(Renew);
        advert.Load();
    }

    public void Show() => _advert?.Show();

    /// <summary>Counts the retry wait down by real seconds and tries again at its end.</summary>
    public void Tick(float seconds)
    {
        if (_retryIn < 0) return;
        _retryIn -= seconds;
        if (_retryIn > 0) return;
        _retryIn = -1f;
        Renew();
    }
}
