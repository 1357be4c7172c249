namespace Engine.Platform.Adverts;

/// <summary>
/// One advert of an advertising service. It is one-shot: once shown and closed (or failed to load) it is spent and
/// the caller makes a new one. Its notices may come on any thread.
/// </summary>
public interface IAdvert
{
    AdvertKind Kind { get; }

    bool IsLoaded { get; }

    void Load();

    /// <summary>Shows the loaded advert; without one it reports <see cref="FailedToShow"/>.</summary>
    void Show();

    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action<string>? FailedToShow;

    /// <summary>A rewarded advert was watched to its end (never raised by an interstitial).</summary>
    event Action? UserEarnedReward;

    event Action? Closed;
}
