/*
 * Records purchase calls: a flag for the hidden panel and a running sum of the bought cash.
 */
using Game.Net.Pages;

namespace Game.Tests.Net.Social;

internal sealed class RecordingPurchase : IInAppPurchase
{
    public string buyingProductId => "package_2";

    public bool PanelHidden { get; private set; }

    public int BuyCash { get; private set; }

    public void HidePurchaseLoadingPanel() => PanelHidden = true;

    public void AddBuyCash(int cash) => BuyCash += cash;
}
