namespace Engine.Platform.Adverts;

/// <summary>A rewarded advert pays its viewer once watched to the end; an interstitial is only shown.</summary>
public enum AdvertKind
{
    Rewarded,
    Interstitial,
}
