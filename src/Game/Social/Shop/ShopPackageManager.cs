using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Net;
using Game.Social.Store;

namespace Game.Social.Shop;

/// <summary>
/// "ShopPackage": packages through the store. The information panel shows what the package whose information was
/// asked for gives; its buy control buys that one, the page's own buy control the card shown. A package still
/// running cannot be bought again until its time is up.
/// </summary>
public sealed class ShopPackageManager : ShopPage
{
    public GameObject? packageInfoCanvas { get; set; }
    public Label? BtnInfoBuyText { get; set; }
    public GameObject? giftBox { get; set; }
    public UiImage? giftBoxImage { get; set; }
    public Label? giftBoxText { get; set; }
    public GameObject? coinBooster { get; set; }
    public GameObject? expBooster { get; set; }
    public GameObject? oneMoreSlot { get; set; }
    public Label? infoCoinValue { get; set; }
    public Label? infoDiaValue { get; set; }
    public Label? infoMaskTokenValue { get; set; }
    public Label? infoTitle { get; set; }
    public Label? delayInfoText { get; set; }
    public UiImage? infoIcon { get; set; }

    /// <summary>One picture per card, in card order; kept aligned when a card leaves.</summary>
    public Sprite[] spriteArray { get; set; } = [];

    /// <summary>Box pictures by box kind, for the gift box.</summary>
    public IReadOnlyList<Sprite> boxPictures { get; set; } = [];

    public List<ShopListForPackage> shopList { get; } = new();

    /// <summary>The card whose information was opened last.</summary>
    public int currentClickIndex { get; private set; }

    public ShopListForPackage? currentPackage { get; private set; }

    public bool IsInfoOpen => packageInfoCanvas is { ActiveSelf: true };

    public ShopListForPackage? CurrentPackage =>
        currentPackage ??= currentIndex >= 0 && currentIndex < shopList.Count ? shopList[currentIndex] : null;

    public ShopListForPackage? currentClickPackage =>
        currentClickIndex >= 0 && currentClickIndex < shopList.Count ? shopList[currentClickIndex] : null;

    public static int GetDay(int seconds) => seconds / Const.DAY;

    public override void Select(SwiperListBase one)
    {
        if (one is not ShopListForPackage card) return;
        currentPackage = card;
        if (IAPManager.GetLocalPriceString(card.packageId) is { } price) SetText(BtnBuyText, price);
    }

    public void OnClickInfo()
    {
        if (currentIndex < 0 || currentIndex >= shopList.Count) return;
        currentClickIndex = currentIndex;
        var row = shopList[currentClickIndex].data;
        packageInfoCanvas?.SetActive(true);
        if (IAPManager.GetLocalPriceString(row.index) is { } price) SetText(BtnInfoBuyText, price);
        if (infoIcon is not null && currentClickIndex < spriteArray.Length) infoIcon.Sprite = spriteArray[currentClickIndex];
        SetText(infoTitle, row.name);
        SetText(infoCoinValue, LocalizeManager.GetNumText(row.rewardCoin));
        SetText(infoDiaValue, DisplayNumbers.N0(row.rewardCash));
        SetText(infoMaskTokenValue, DisplayNumbers.N0(row.rewardToken));
        coinBooster?.SetActive(row.booster == PackageBooster.COIN3);
        expBooster?.SetActive(row.booster == PackageBooster.EXP3);
        oneMoreSlot?.SetActive(row.booster == PackageBooster.SLOT6);
        giftBox?.SetActive(row.boxId != -1);
        if (row.boxId != -1) ShowGiftBox(DataBox.GetAt(row.boxId));
        SetText(delayInfoText, row.seconds == 0 ? "" : string.Format(DisplayNumbers.Format, LocalizeManager.GetString(TextId.PackageDaysFormat),
            GetDay(row.seconds).ToString(DisplayNumbers.Format)));
    }

    public void CloseInfo() => packageInfoCanvas?.SetActive(false);

    /// <summary>The page's own buy control: the card shown is the one bought.</summary>
    public void OnClickBuyCurrent()
    {
        if (currentIndex < 0) return;
        currentClickIndex = currentIndex;
        OnClickBuy();
    }

    /// <summary>
    /// Buys the package whose information was opened last. A package whose timer still runs is refused; one whose
    /// time reached 0 is over and may be bought again.
    /// </summary>
    public void OnClickBuy()
    {
        if (currentClickPackage is not { } card) return;
        var row = card.data;
        if (row.type == PackageType.PACKAGE && row.startAtId != -1 && DataPackage.remainSecondsByStartId(row.startAtId) > 0)
        {
            GameManager.Instance?.Alert(LocalizeManager.GetString(TextId.PackageStillActive));
            return;
        }
        IAPManager.Instance?.TryBuyProductById(row.index);
    }

    /// <summary>Takes the card out of the row, its picture with it, and shows the card that moves into its place.</summary>
    public void RemoveChildAt(int index)
    {
        if (index < 0 || index >= shopList.Count) return;
        var removed = shopList[index];
        shopList.RemoveAt(index);
        swiperList.Remove(removed);
        if (ReferenceEquals(currentPackage, removed)) currentPackage = null;
        if (index < spriteArray.Length) spriteArray = [.. spriteArray.Take(index), .. spriteArray.Skip(index + 1)];
        for (var i = 0; i < swiperList.Count; i++) swiperList[i].Init(i);
        if (currentClickIndex >= swiperList.Count) currentClickIndex = Math.Max(0, swiperList.Count - 1);
        MakeCurrent(index);
    }

    public void InitSwipeListIndexUpdate() => StartRoutine(InitNextFrame());

    protected override void Collect(ShopList card)
    {
        if (card is not ShopListForPackage package) return;
        package.page = this;
        shopList.Add(package);
    }

    private void ShowGiftBox(DataBox box)
    {
        if (giftBoxImage is not null && box.spriteIndex < boxPictures.Count) giftBoxImage.Sprite = boxPictures[box.spriteIndex];
        SetText(giftBoxText, box.name);
    }

    private IEnumerator InitNextFrame()
    {
        yield return Wait.NextFrame;
        for (var i = 0; i < swiperList.Count; i++) swiperList[i].Init(i);
    }
}
