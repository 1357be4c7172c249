using Game.Lobby.UI;
using Game.Social.Store;

namespace Game.Social.Shop;

/// <summary>"ShopDia": card i sells diamond product i through the store; the buy label shows the store's own price.</summary>
public sealed class ShopDiaManager : ShopPage
{
    /// <summary>A store that is not ready gives no price, and the label keeps what it showed.</summary>
    public override void Select(SwiperListBase one)
    {
        if (IAPManager.GetLocalPriceString(currentIndex) is { } price) SetText(BtnBuyText, price);
    }

    public void OnClickBuy()
    {
        if (currentIndex >= 0) IAPManager.Instance?.TryBuyProductById(currentIndex);
    }
}
