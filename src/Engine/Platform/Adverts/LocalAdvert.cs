namespace Engine.Platform.Adverts;

/// <summary>An advert of the local stand-in; its service moves its loading and playing on.</summary>
internal sealed class LocalAdvert(AdvertKind kind, LocalAdvertService service) : IAdvert
{
    internal enum Phase
    {
        Created,
        Loading,
        Loaded,
        Showing,
        /// <summary>
        /// Final, after a failed load or a finished show: Load then does nothing.
        /// </summary>
        Spent,
    }

    internal Phase State { get; set; }

    /// <summary>
    /// Unscaled seconds; from 0.4, two 0.25 s frames leave 0.15, then -0.1, which settles the load.
    /// </summary>
    internal float LoadLeft { get; set; }

    internal AdvertShow? Playing { get; set; }

    public AdvertKind Kind { get; } = kind;

    public bool IsLoaded => State == Phase.Loaded;

    public void Load() => service.StartLoading(this);

    /// <summary>
    /// In any phase but Loaded this raises FailedToShow before returning.
    /// </summary>
    public void Show() => service.StartShowing(this);

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action<string>? FailedToShow;

    public event Action? UserEarnedReward;

    public event Action? Closed;

    internal void RaiseLoaded() => Loaded?.Invoke();

    internal void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(message);

    internal void RaiseOpening() => Opening?.Invoke();

    internal void RaiseFailedToShow(string message) => FailedToShow?.Invoke(message);

    /// <summary>
    /// Comes before RaiseClosed, so Closed handlers already know of the reward.
    /// </summary>
    internal void RaiseUserEarnedReward() => UserEarnedReward?.Invoke();

    internal void RaiseClosed() => Closed?.Invoke();
}
