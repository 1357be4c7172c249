using System.Collections.Concurrent;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform.Store;
using Engine.Routines;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Store;

/// <summary>
/// The run-long store client. It sells the package table's products through the platform store, reports every
/// completed purchase with its receipt to the server and confirms it with the store only once the server accepted
/// it; until then the store keeps it pending and presents it again at the next start. The goods come as a mail,
/// whose claim opens the box, unlocks the sixth slot and starts the timer here. The store's notices may come on
/// any thread; they run in the frame's update, and receipts wait for the signed-in member in the lobby.
/// </summary>
public sealed partial class IAPManager : SingletonComponent<IAPManager>, IStoreListener
{
    public const string Os = "AOS";
    public const string FailText = "Fail!";

    private readonly ConcurrentQueue<Action> _handOver = new();
    private readonly List<StorePurchase> _unreported = [];
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
    private readonly List<(StorePurchase Purchase, Routine Request)> _reporting = [];
    private bool _initialized;
    private bool _purchasing;

    /// <summary>The store ids by package table row.</summary>
    public static IReadOnlyList<string> productIds { get; } =
    [
        "diamond_1", "diamond_2", "diamond_3", "diamond_4", "diamond_5", "diamond_6",
        "package_1", "package_2", "package_3", "package_4", "package_5", "package_6", "package_slot",
    ];

    /// <summary>The product index of the purchase last started.</summary>
    public int buyIndex { get; private set; }

    public bool IsInitialized => _initialized && Store is { IsReady: true };

    /// <summary>A purchase is under way: started here and not yet failed or answered by the server.</summary>
    public bool IsPurchasing => _purchasing;

    private IStore? Store => World.Services.TryGet<IStore>(out var store) ? store : null;

    /// <summary>The store's price text of the product, or null when the store cannot tell it (the label keeps its text).</summary>
    public static string? GetLocalPriceString(int productIndex)
    {
        if (Instance is not { IsInitialized: true } manager || productIndex < 0 || productIndex >= productIds.Count) return null;
        return manager.Store!.WithId(productIds[productIndex]) is { AvailableToPurchase: true } product ? product.LocalizedPriceString : null;
    }

    /// <summary>The last index of the store id; 0 when it is none of them.</summary>
    public static int GetProductIndex(string productIdStr)
    {
        for (var i = productIds.Count - 1; i >= 0; i--)
            if (productIds[i] == productIdStr) return i;
        return 0;
    }

    public void TryBuyProductById(int produceIndex)
    {
        // The overlay covers the shop while a purchase is under way; a second press is not a second purchase.
        if (_purchasing) return;
        ShowPurchaseOverlay(true);
        buyIndex = produceIndex;
        try
        {
            if (!IsInitialized)
            {
                Player?.Alert(LocalizeManager.GetString(TextId.StoreNotReady));
                ShowPurchaseOverlay(false);
                Log.Warning("구매 실패 #2");
                return;
            }
            if (Store!.WithId(productIds[produceIndex]) is { AvailableToPurchase: true } product)
            {
                Store.InitiatePurchase(product);
                return;
            }
            Log.Warning("구매 실패 #1");
            ShowPurchaseOverlay(false);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            ShowPurchaseOverlay(false);
            Player?.Alert(FailText);
            Log.Warning("구매 실패 #" + fault.Message);
        }
    }

    public void OnInitialized() => _handOver.Enqueue(() => _initialized = true);

    /// <summary>The store stays not ready; every buy then says so.</summary>
    public void OnInitializeFailed(string reason) => _handOver.Enqueue(() => Log.Warning("Store set-up failed: " + reason));

    /// <summary>Kept pending with the store until the server accepted the receipt.</summary>
    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        _handOver.Enqueue(() => Received(purchase));
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => _handOver.Enqueue(() =>
    {
        ShowPurchaseOverlay(false);
        Log.Warning($"OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {reason}");
    });

    /// <summary>Sends the purchase to the server; <paramref name="purchase"/> is confirmed if it accepts.</summary>
    public void VerifyGooglePayLoad(string os, string userId, StorePurchase purchase, string price)
    {
        if (NetworkingManager.Instance is not { } network || Player is not { } player) return;
        var request = network.ReceiptValidCheck(player, os, userId, purchase.ProductId, price, purchase.Receipt, _ => VerifyPayLoadResult(purchase));
        _reporting.Add((purchase, request));
    }

    /// <summary>The server accepted the purchase: the store consumes it. No goods here; the server's mail brings them.</summary>
    public void VerifyPayLoadResult(StorePurchase purchase)
    {
        Store?.ConfirmPendingPurchase(purchase);
        Notices.Of(World).Raise(new PurchaseAccepted(purchase.ProductId));
        if (Player is not { } player) return;
        ShowPurchaseOverlay(false);
        player.Alert(LocalizeManager.GetString(TextId.PurchaseComplete));
    }

    /// <summary>Earlier purchases again, where the store can restore them; they arrive as completed purchases.</summary>
    public void RestorePurchase()
    {
        if (Store is { IsReady: true, CanRestore: true } store)
        {
            store.RestoreTransactions(result => _handOver.Enqueue(() => Log.Info(
                "RestorePurchases continuing: " + (result ? "true" : "false") + ". If no further messages, no purchases available to restore.")));
            return;
        }
        Log.Info("현재 플랫폼은 지원하지 않습니다.");
    }

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes = true;
        if (Store is { IsReady: false } store) store.Initialize(productIds, this);
    }

    protected override void OnUpdate()
    {
        while (_handOver.TryDequeue(out var action)) action();
        ReportWaiting();
        EndReported();
        EndRewardSave();
    }

    private static GameManager? Player => GameManager.Instance;

    private void Received(StorePurchase purchase)
    {
        // A purchase the store presents twice in one run (a restore, a second set-up) is reported once.
        if (!_seen.Add(purchase.TransactionId)) return;
        var id = purchase.ProductId;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Redeeming product: {0} with RMP Key: {1}", id, id));
        _unreported.Add(purchase);
    }

    // Receipts go with the signed-in member's token, so a purchase presented at start-up waits for the lobby.
    private void ReportWaiting()
    {
        if (_unreported.Count == 0 || Player is not { isLoading: false, Token: not null } player || NetworkingManager.Instance is null) return;
        foreach (var purchase in _unreported)
        {
            var index = GetProductIndex(purchase.ProductId);
            Log.Info("package index : " + index.ToString(CultureInfo.InvariantCulture));
            if (index >= DataPackage.Count)
            {
                Log.Error($"The package table has no row {index} for {purchase.ProductId}; the purchase stays pending.");
                continue;
            }
            var price = DataPackage.GetAt(index).price.ToString(CultureInfo.InvariantCulture);
            Log.Info("package price : " + price);
            VerifyGooglePayLoad(Os, MailSaves.MemberNoInZorviApi(player), purchase, price);
        }
        _unreported.Clear();
    }

    // A refused or lost report leaves the purchase pending with the store for the next start; the overlay goes.
    private void EndReported()
    {
        if (_reporting.RemoveAll(static report => !report.Request.IsRunning) == 0 || _reporting.Count > 0) return;
        ShowPurchaseOverlay(false);
    }

    private void ShowPurchaseOverlay(bool show)
    {
        _purchasing = show;
        if (Player?.purchaseLoadingPanelObj is { IsAlive: true } overlay) overlay.SetActive(show);
    }
}
