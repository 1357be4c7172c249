/*
 * Builds the two store pages from one product table, DataPackage: the first DiamondProducts
 * entries become diamond cards and the rest package cards. Both pages follow the same path: create
 * the page and card row, put a manager on the row, add cards, hand over the buy label, then call
 * Setup. The package page also gets an information dialog, built by Info with the help of Reward
 * and Badge, and a back step that closes it. Cards and sizes come from ShopPagesLayout.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Social.Shop;

namespace Game.Scenes;

/// <summary>
/// The shop's store pages: "ShopDia" with a card per diamond product, "ShopPackage" with a card per package and the
/// package information panel. Buy labels show the store's own price once the store is ready.
/// </summary>
public static class ShopStorePagesLayout
{
    public const string DiaPageName = "ShopDia";
    public const string PackagePageName = "ShopPackage";
    /// <summary>
    /// The border between the two kinds of product: table entries 0 to 5 are diamonds, and packages
    /// start at 6. Reordering the table across this border moves a product to the other page.
    /// </summary>
    private const int DiamondProducts = 6;
    private const float InfoWidth = 940f, InfoHeight = 560f;

    public static void Build(World world)
    {
        BuildDiaPage(world);
        BuildPackagePage(world);
    }

    private static void BuildDiaPage(World world)
    {
        var root = LobbyPages.Create(world, DiaPageName);
        var row = GrowthLayout.CardRow(root, ShopPagesLayout.RowY, ShopPagesLayout.CardHeight);
        var manager = row.GameObject.AddComponent<ShopDiaManager>();
        var pictures = Ui.ArtOf(world).Get(SpriteSetNames.packagepack);
        // The smaller of the two counts keeps a short table from being read past its end: with
        // four entries there are four diamond cards and no package cards.
        for (var i = 0; i < Math.Min(DiamondProducts, DataPackage.Count); i++)
        {
            var card = ShopPagesLayout.Card<ShopList>(row, "DiaCard" + i, out var name, out _);
            // Replaces the box picture that Card puts in by default. An index beyond the set falls
            // back to the last picture, so with 10 pictures index 12 shows number 9; the set must
            // hold at least one.
            card.icon!.Sprite = pictures[Math.Min(DataPackage.GetAt(i).spriteIndex, pictures.Count - 1)];
            name.Text = DataPackage.GetAt(i).name;
        }
        manager.BtnBuyText = BuyButton(root, "ShopDiaBuy", 510, manager.OnClickBuy);
        // Setup waits until the cards and the buy label are in place.
        manager.Setup(Ui.Width);
    }

    private static void BuildPackagePage(World world)
    {
        var root = LobbyPages.Create(world, PackagePageName);
        var row = GrowthLayout.CardRow(root, ShopPagesLayout.RowY, ShopPagesLayout.CardHeight);
        var manager = row.GameObject.AddComponent<ShopPackageManager>();
        var art = Ui.ArtOf(world);
        var pictures = art.Get(SpriteSetNames.packagepack);
        var sprites = new List<Sprite>();
        // Object names count from 0 but packageId keeps the table index, so "PackageCard0" is
        // entry 6. Code that looks up a product needs the id, not the card's position.
        for (var i = DiamondProducts; i < DataPackage.Count; i++)
        {
            var card = ShopPagesLayout.Card<ShopListForPackage>(row, "PackageCard" + (i - DiamondProducts), out var name, out var hint);
            card.packageId = i;
            card.packagePictures = pictures;
            card.packageIcon = card.icon;
            card.textName = name;
            card.textHint = hint;
            sprites.Add(pictures[Math.Min(DataPackage.GetAt(i).spriteIndex, pictures.Count - 1)]);
        }
        // The pictures are in card order, so element 0 belongs to table entry 6.
        manager.spriteArray = [.. sprites];
        manager.boxPictures = art.Get(SpriteSetNames.boxPack);
        Ui.Button(root, "ShopPackageInfo", 400, ShopPagesLayout.ButtonY, 200, ShopPagesLayout.ButtonHeight, LocalizeManager.GetString(TextId.SkillInfo), manager.OnClickInfo);
        manager.BtnBuyText = BuyButton(root, "ShopPackageBuy", 620, manager.OnClickBuyCurrent);
        var dialogs = GrowthLayout.DialogCanvas(world, PackagePageName);
        Info(dialogs, manager, art);
        var page = root.GetComponent<Page>()!;
        GrowthLayout.ShowWith(dialogs.GetComponent<Canvas>()!, page);
        // The back step is added when a panel controller exists; without one the page is still
        // built, but back has no layer to close the information panel.
        AllPanelController.Instance?.Row(PackagePageName).Layers.Add(
            new BackLayer("package information", () => manager.IsInfoOpen, manager.CloseInfo));
        // Setup follows Info, so the dialog's fields are already filled when it runs.
        manager.Setup(Ui.Width);
    }

    /// <summary>A buy button whose caption becomes the store's price; "Buy" until the store gives one.</summary>
    private static Label BuyButton(RectTransform root, string name, float x, Action onClick)
    {
        // The returned label is the button's own caption, so writing the store's price to it
        // replaces "Buy" directly.
        var button = Ui.Button(root, name, x, ShopPagesLayout.ButtonY, 260, ShopPagesLayout.ButtonHeight, LocalizeManager.GetString(TextId.Buy), onClick);
        return button.GameObject.FindChild("Caption")!.GetComponent<Label>()!;
    }

    /// <summary>
    /// Builds the dialog once, with empty texts and default pictures; the manager fills it through
    /// the stored fields, so nothing here depends on a particular package.
    /// </summary>
    private static void Info(RectTransform dialogs, ShopPackageManager manager, GameArt art)
    {
        var box = GrowthLayout.Dialog(dialogs, "PackageInfo", InfoWidth, InfoHeight, out var root);
        manager.packageInfoCanvas = root;
        manager.infoTitle = Ui.Text(box, "Title", 30, InfoHeight - 70, InfoWidth - 60, 56, "", 36, TextAnchor.MiddleCenter, ArtPalette.Ink);
        var frame = Ui.Panel(box, "IconFrame", 30, 230, 230, 230, UiFace.PanelShaded);
        manager.infoIcon = Ui.Image(Ui.Box(frame, "Icon", 15, 15, 200, 200), Color.White);
        manager.infoIcon.PreserveAspect = true;
        manager.infoIcon.RaycastTarget = false;
        manager.delayInfoText = Ui.Text(box, "Duration", 10, 184, 270, 40, "", 22, TextAnchor.MiddleCenter, ArtPalette.SteelDark);
        var currencies = art.Get(SpriteSetNames.currencySprites);
        var rewards = Ui.Panel(box, "Rewards", 290, 390, InfoWidth - 320, 70, UiFace.Bar);
        // Three equal cells share the strip: (940 - 320) / 3, about 206.7 each, starting at 0,
        // 206.7 and 413.3.
        var cell = (InfoWidth - 320) / 3;
        manager.infoCoinValue = Reward(rewards, "Coin", 0, cell, currencies[CurrencyPainter.Coin]);
        manager.infoDiaValue = Reward(rewards, "Dia", cell, cell, currencies[CurrencyPainter.Diamond]);
        manager.infoMaskTokenValue = Reward(rewards, "Token", cell * 2, cell, currencies[CurrencyPainter.TrollToken]);
        manager.coinBooster = Badge(box, "CoinBooster", 290, "COIN x3");
        manager.expBooster = Badge(box, "ExpBooster", 290, "EXP x3");
        manager.oneMoreSlot = Badge(box, "OneMoreSlot", 290, LocalizeManager.GetString(TextId.ExtraBoxSlot));
        var gift = Ui.Panel(box, "GiftBox", 600, 230, InfoWidth - 630, 140, UiFace.PanelShaded);
        // The frame's object is stored next to its picture and name, so the gift can be hidden as
        // a whole.
        manager.giftBox = gift.GameObject;
        manager.giftBoxImage = Ui.Image(Ui.Box(gift, "Icon", 12, 12, 116, 116), Color.White);
        manager.giftBoxImage.PreserveAspect = true;
        manager.giftBoxImage.RaycastTarget = false;
        manager.giftBoxText = Ui.Text(gift, "Name", 136, 12, InfoWidth - 786, 116, "", 26, TextAnchor.MiddleLeft, ArtPalette.Ink);
        // The dialog closes before the purchase starts, so OnClickBuy must not rely on it being
        // open. The page's own buy button uses OnClickBuyCurrent instead.
        var buy = Ui.Button(box, "PackageInfoBuy", 200, 30, 260, 90, LocalizeManager.GetString(TextId.Buy), () =>
        {
            manager.CloseInfo();
            manager.OnClickBuy();
        });
        manager.BtnInfoBuyText = buy.GameObject.FindChild("Caption")!.GetComponent<Label>();
        Ui.Button(box, "PackageInfoClose", 480, 30, 260, 90, LocalizeManager.GetString(TextId.Close), manager.CloseInfo);
    }

    /// <summary>
    /// The icon takes x + 10 to x + 58 and the value starts at x + 62. Taking 74 off the width ends
    /// the right-aligned value 12 before the next cell.
    /// </summary>
    private static Label Reward(RectTransform row, string name, float x, float width, Sprite icon)
    {
        Ui.Image(Ui.Box(row, name + "Icon", x + 10, 11, 48, 48), Color.White, icon).RaycastTarget = false;
        return Ui.Text(row, name, x + 62, 0, width - 74, 70, "", 26, TextAnchor.MiddleRight);
    }

    // The three boosters share one place: a package carries at most one.
    private static GameObject Badge(RectTransform box, string name, float x, string caption)
    {
        // The first 290 is the height on the dialog, the second the width. Each badge starts
        // hidden, and the returned object is what the manager switches on.
        var badge = Ui.Panel(box, name, x, 290, 290, 70, UiFace.Badge);
        Ui.Text(badge, "Caption", 0, 0, 290, 70, caption, 28, TextAnchor.MiddleCenter, ArtPalette.Ink);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
