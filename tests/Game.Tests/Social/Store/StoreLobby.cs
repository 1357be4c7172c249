using Engine.Platform.Store;
using Game.Scenes;
using Game.Social.Store;
using Game.Tests.Battle;
using Game.Tests.Lobby.Boxes;
using Game.Tests.Lobby.Growth;

namespace Game.Tests.Social.Store;

/// <summary>The headless lobby with the store client over a scripted local store; receipts wait for the test's answer.</summary>
internal sealed class StoreLobby : IDisposable
{
    public const string Key = "test-key";

    /// <param name="prepare">Adjusts the store's knobs before the client sets it up.</param>
    /// <param name="pending">What an earlier run left pending with the store.</param>
    public StoreLobby(Action<StoreLobby>? prepare = null, bool withStore = true, IReadOnlyDictionary<string, string>? prices = null,
        MemoryPendingPurchases? pending = null)
    {
        BattleTables.LoadPackages();
        Lobby = BoxTables.Lobby("");
        Pending = pending ?? new MemoryPendingPurchases();
        Store = new LocalStore(Pending, Dialog, Key, Lobby.Client.Clock, prices ?? LocalStoreCatalogue.Prices);
        prepare?.Invoke(this);
        if (withStore) Lobby.World.Services.Set<IStore>(Store);
        Lobby.Player.purchaseLoadingPanelObj = Overlays.CreatePurchaseLoading(Lobby.World);
        Manager = Lobby.World.CreateObject("IAPManager").AddComponent<IAPManager>();
        Lobby.Host.RunFrames(2);
    }

    public GrowthLobby Lobby { get; }
    public MemoryPendingPurchases Pending { get; }
    public ScriptedPurchaseDialog Dialog { get; } = new();
    public LocalStore Store { get; }
    public IAPManager Manager { get; }

    public bool OverlayShown => Lobby.Player.purchaseLoadingPanelObj!.ActiveSelf;

    public IReadOnlyList<Engine.Http.ScriptedHttpRequest> SentTo(string path) =>
        Lobby.Client.Http.SentTo(path);

    public string Body(Engine.Http.ScriptedHttpRequest request) => Uri.UnescapeDataString(System.Text.Encoding.UTF8.GetString(request.Body!));

    public void Dispose() => Lobby.Dispose();
}
