namespace Engine.Platform.Adverts;

/// <summary>An advert playing on a stand-in's screen: how long is left, and the viewer's close control.</summary>
public sealed class AdvertShow(AdvertKind kind, float seconds, Action<AdvertShow> close)
{
    public AdvertKind Kind { get; } = kind;

    public float Seconds { get; } = seconds;

    public float SecondsLeft { get; internal set; } = seconds;

    /// <summary>Over: played to its end or closed.</summary>
    public bool IsOver { get; internal set; }

    /// <summary>Closes the advert now; before its end a rewarded advert pays nothing.</summary>
    public void Close() => close(this);
}
