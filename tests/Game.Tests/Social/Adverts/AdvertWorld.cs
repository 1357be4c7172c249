/*
 * Builds the shared setting of the advert tests and lets them move time on by whole frames,
 * recording each show as it starts.
 */
using Engine.Platform.Adverts;
using Game.Core;
using Game.Social.Adverts;
using Game.Tests.Support;

namespace Game.Tests.Social.Adverts;

/// <summary>A signed-in client with the advert stand-in (adverts load in 0.5 s and play for 2 s) and the advert client.</summary>
internal sealed class AdvertWorld : IDisposable
{
    /// <summary>
    /// At 60 frames a second half a second is 30 frames and two seconds are 120; two more frames in
    /// each constant leave room for the step to finish.
    /// </summary>
    public const int FramesToLoad = 32;
    public const int FramesToPlay = 122;

    public AdvertWorld(Func<AdvertKind, bool>? loadFails = null)
    {
        StandIn = new LocalAdvertService { LoadSeconds = 0.5f, ShowSeconds = 2f };
        if (loadFails is not null) StandIn.LoadFails = loadFails;
        // The service and its failure rule are in place before the manager is added below, so the
        // manager's first load already meets them.
        Client.World.Services.Set<IAdvertService>(StandIn);
        Client.World.AddSystem(StandIn);
        Alert = Client.World.CreateObject("Alert").AddComponent<AlertPopup>();
        Alert.Hide();
        // The player's alert is this popup, hidden at first, so a test can tell a new message from
        // none.
        Client.Player._alert = Alert;
        Adverts = Client.World.CreateObject("GoogleMobileAdsManager").AddComponent<GoogleMobileAdsManager>();
        Adverts.ShowRequested += show => Shows.Add(show);
    }

    public ClientWorld Client { get; } = new();
    public LocalAdvertService StandIn { get; }
    public GoogleMobileAdsManager Adverts { get; }
    public AlertPopup Alert { get; }

    /// <summary>Every advert that started playing, in order.</summary>
    public List<AdvertShow> Shows { get; } = [];

    public void Frames(int count) => Client.Host.RunFrames(count);

    public void LoadAll() => Frames(FramesToLoad);

    public void Dispose() => Client.Dispose();
}
