using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Lobby.UI;
using Game.Net;

namespace Game.Social.Shop;

/// <summary>
/// "ShopBox": boxes for diamonds at the player's best challenge level. A bought box opens at once on the box-opening
/// screen, whose request takes the price. The information panel describes the box whose information was asked for,
/// and its buy control buys that one; the page's own buy control buys the card shown.
/// </summary>
public sealed class ShopBoxManager : ShopPage
{
    private static ShopBoxManager? _instance;

    public static ShopBoxManager? Instance => _instance is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    public BoxInfo? boxInfo { get; set; }

    /// <summary>The opening screen a bought box goes to.</summary>
    public ObtainMaskManager? opener { get; set; }

    public List<ShopListForBox> shopList { get; } = new();

    /// <summary>The card whose information was opened last.</summary>
    public int currentClickIndex { get; private set; }

    private static GameManager? Player => GameManager.Instance;

    public BoxRewardType GetRewardType() => CurrentCard?.rewardType ?? BoxRewardType.MASK;

    public override void Select(SwiperListBase one)
    {
        if (one is ShopListForBox card) SetText(BtnBuyText, DisplayNumbers.N0(card.data.price));
    }

    public void OnClickInfo()
    {
        if (CurrentCard is not { } card) return;
        currentClickIndex = currentIndex;
        boxInfo?.SetForShop(card.data);
    }

    /// <summary>The page's own buy control: the card shown is the one bought.</summary>
    public void OnClickBuyCurrent()
    {
        if (currentIndex < 0) return;
        currentClickIndex = currentIndex;
        OnClickBuy();
    }

    /// <summary>
    /// Buys the card whose information was opened last. Refused, with nothing made or sent, when the diamonds left
    /// after the queued spending fall short or the box's item list is full.
    /// </summary>
    public void OnClickBuy()
    {
        if (currentClickIndex < 0 || currentClickIndex >= shopList.Count) return;
        var box = DataObtainBox.AddByCash(shopList[currentClickIndex].boxId);
        if (boxInfo?.IsRewardTypeItemSlotFull(box.Data!.rewardType) == true) return;
        if (Player is { } player && !player.CanSpend(Debit.Diamonds(box.PriceForCash)))
        {
            player.PlaySound(GameSound.audioCancel);
            player.Alert(LocalizeManager.GetString(TextId.NotEnoughDiamonds));
            return;
        }
        opener?.Open(box, false);
    }

    protected override void OnCreated()
    {
        if (Instance is null) _instance = this;
    }

    protected override void Collect(ShopList card)
    {
        if (card is ShopListForBox box) shopList.Add(box);
    }

    private ShopListForBox? CurrentCard => currentIndex >= 0 && currentIndex < shopList.Count ? shopList[currentIndex] : null;
}
