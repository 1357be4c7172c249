
namespace Game.Net.Pages;

/// <summary>The store purchase in progress, as the package save reports back to it.</summary>
public interface IInAppPurchase
{
    /// <summary>The store product id being bought: the product list's entry at the buy index.</summary>
    string buyingProductId { get; }

    /// <summary>Hides the purchase waiting panel.</summary>
    void HidePurchaseLoadingPanel();

    /// <summary>Adds to the diamonds the player has paid for, which switch the interstitial adverts off.</summary>
    void AddBuyCash(int cash);
}
