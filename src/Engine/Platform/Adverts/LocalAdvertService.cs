using Engine.Core;

namespace Engine.Platform.Adverts;

/// <summary>
/// The advertising stand-in: an advert loads after <see cref="LoadSeconds"/> of real time, and plays for
/// <see cref="ShowSeconds"/> on a screen the application draws (<see cref="ShowRequested"/>); played to its end a
/// rewarded advert earns its reward, then closes. Loads can be made to fail. It runs as a frame system, so loading
/// and playing follow the frames, not the game's time scale.
/// </summary>
public sealed class LocalAdvertService : IAdvertService, IFrameSystem
{
    private readonly List<LocalAdvert> _adverts = [];
    private Action? _initialized;

    public float LoadSeconds { get; init; } = 0.4f;

    public float ShowSeconds { get; init; } = 5f;

    /// <summary>Whether the next load of a kind fails, for trying the failure paths.</summary>
    public Func<AdvertKind, bool> LoadFails { get; set; } = static _ => false;

    public FramePhase Phase => FramePhase.Input;

    public event Action<AdvertShow>? ShowRequested;

    public void Initialize(Action onComplete) => _initialized = onComplete;

    public IAdvert CreateRewarded(string unitId) => Create(AdvertKind.Rewarded);

    public IAdvert CreateInterstitial(string unitId) => Create(AdvertKind.Interstitial);

    public void Run(World world)
    {
        if (_initialized is { } initialized)
        {
            _initialized = null;
            initialized();
        }
        var seconds = world.Time.UnscaledDeltaTime;
        foreach (var advert in _adverts.ToArray())
        {
            if (advert.State == LocalAdvert.Phase.Loading) StepLoading(advert, seconds);
            else if (advert.State == LocalAdvert.Phase.Showing) StepShowing(advert, seconds);
        }
        _adverts.RemoveAll(static a => a.State == LocalAdvert.Phase.Spent);
    }

    internal void StartLoading(LocalAdvert advert)
    {
        if (advert.State != LocalAdvert.Phase.Created) return;
        advert.State = LocalAdvert.Phase.Loading;
        advert.LoadLeft = LoadSeconds;
    }

    internal void StartShowing(LocalAdvert advert)
    {
        if (advert.State != LocalAdvert.Phase.Loaded)
        {
            advert.RaiseFailedToShow("The advert is not loaded.");
            return;
        }
        advert.State = LocalAdvert.Phase.Showing;
        advert.Playing = new AdvertShow(advert.Kind, ShowSeconds, show => Close(advert, show));
        advert.RaiseOpening();
        ShowRequested?.Invoke(advert.Playing);
    }

    private LocalAdvert Create(AdvertKind kind)
    {
        var advert = new LocalAdvert(kind, this);
        _adverts.Add(advert);
        return advert;
    }

    private void StepLoading(LocalAdvert advert, float seconds)
    {
        advert.LoadLeft -= seconds;
        if (advert.LoadLeft > 0) return;
        if (LoadFails(advert.Kind))
        {
            advert.State = LocalAdvert.Phase.Spent;
            advert.RaiseFailedToLoad("No fill.");
            return;
        }
        advert.State = LocalAdvert.Phase.Loaded;
        advert.RaiseLoaded();
    }

    private static void StepShowing(LocalAdvert advert, float seconds)
    {
        var show = advert.Playing!;
        show.SecondsLeft = Math.Max(0, show.SecondsLeft - seconds);
        if (show.SecondsLeft > 0) return;
        End(advert, show, earned: advert.Kind == AdvertKind.Rewarded);
    }

    private static void Close(LocalAdvert advert, AdvertShow show)
    {
        if (show.IsOver || advert.State != LocalAdvert.Phase.Showing) return;
        End(advert, show, earned: false);
    }

    private static void End(LocalAdvert advert, AdvertShow show, bool earned)
    {
        show.IsOver = true;
        advert.State = LocalAdvert.Phase.Spent;
        if (earned) advert.RaiseUserEarnedReward();
        advert.RaiseClosed();
    }
}
