namespace Engine.Platform.Adverts;

/// <summary>A platform advertising service: started once, then makes rewarded and interstitial adverts for its units.</summary>
public interface IAdvertService
{
    /// <summary>Starts the service; <paramref name="onComplete"/> runs once it can make adverts.</summary>
    void Initialize(Action onComplete);

    IAdvert CreateRewarded(string unitId);

    IAdvert CreateInterstitial(string unitId);

    /// <summary>
    /// Raised when an advert starts showing and the service has no screen of its own (a local stand-in): the
    /// application draws it while it plays.
    /// </summary>
    event Action<AdvertShow>? ShowRequested;
}
