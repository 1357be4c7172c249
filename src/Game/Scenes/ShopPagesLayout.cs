/*
 * Builds the shop page that sells boxes, and supplies the card and sizes that ShopStorePagesLayout
 * uses for its own pages. Build goes straight to BuildBoxPage, which puts a ShopBoxManager on the
 * card row, adds a card per box, then the level plate and the two buttons, and finally calls
 * Setup. Card makes the common look and tap handling for whatever ShopList type is asked for; the
 * caller then fills in the fields of that type.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Social.Shop;

namespace Game.Scenes;

/// <summary>
/// The shop group's pages: boxes for diamonds, diamonds and packages. Each is a row of cards across the middle with
/// its information and buy controls under it.
/// </summary>
public static class ShopPagesLayout
{
    public const string BoxPageName = "ShopBox";
    /// <summary>
    /// Cards stand from 196 to 496. The store pages use these same values, so a change moves the
    /// cards and buttons there too.
    /// </summary>
    public const float CardHeight = 300f;
    public const float RowY = 196f;
    public const float ButtonY = GrowthLayout.Bottom + 6;
    public const float ButtonHeight = 80f;

    public static void Build(World world, BoxInfo boxInfo, ObtainMaskManager opener)
    {
        BuildBoxPage(world, boxInfo, opener);
    }

    private static void BuildBoxPage(World world, BoxInfo boxInfo, ObtainMaskManager opener)
    {
        var root = LobbyPages.Create(world, BoxPageName);
        var row = GrowthLayout.CardRow(root, RowY, CardHeight);
        // The manager sits on the row that is also the cards' parent.
        var manager = row.GameObject.AddComponent<ShopBoxManager>();
        manager.boxInfo = boxInfo;
        manager.opener = opener;
        var pictures = Ui.ArtOf(world).Get(SpriteSetNames.boxPack);
        for (var i = 0; i < DataBox.Count; i++)
        {
            var card = Card<ShopListForBox>(row, "BoxCard" + i, out var name, out var hint);
            // The index in DataBox is the card's identity, so cards are made in table order.
            card.boxId = i;
            card.rewardType = DataBox.GetAt(i).rewardType;
            card.boxPictures = pictures;
            // Both fields point to the one image made by Card, so a change through either shows on
            // the card.
            card.boxIcon = card.icon;
            card.textName = name;
            card.textLevel = hint;
        }
        var level = Ui.Panel(root, "ShopBoxLv", 30, GrowthLayout.Top - 64, 200, 56, UiFace.Bar);
        Ui.Text(level, "Value", 0, 0, 200, 56, "", 28).GameObject.AddComponent<ShopBoxLv>();
        Ui.Button(root, "ShopBoxInfo", 400, ButtonY, 200, ButtonHeight, LocalizeManager.GetString(TextId.SkillInfo), manager.OnClickInfo);
        manager.BtnBuyText = PriceButton(root, "ShopBoxBuy", 620, ButtonY, CurrencyPainter.Diamond, manager.OnClickBuyCurrent);
        // Called last, when the cards and the price label exist.
        manager.Setup(Ui.Width);
    }

    /// <summary>A buy button with the currency's picture and the price beside it; the price label is returned.</summary>
    public static Label PriceButton(RectTransform parent, string name, float x, float y, int currency, Action onClick)
    {
        var button = Ui.Button(parent, name, x, y, 260, ButtonHeight, "", onClick);
        // The currency number is used directly as an index into the sprite set, so it must be one
        // of that set's positions.
        var icon = Ui.ArtOf(parent.World).Get(SpriteSetNames.currencySprites)[currency];
        Ui.Image(Ui.Box(button, "Currency", 20, 18, 48, 48), Color.White, icon).RaycastTarget = false;
        var caption = button.GameObject.FindChild("Caption")!.GetComponent<RectTransform>()!;
        // Makes room for the picture, which covers 20 to 68: the caption starts at 70 and is 180
        // wide, ending 10 before the button's edge. Just X is replaced, so height and vertical
        // place stay as Ui.Button set them.
        caption.AnchoredPosition = caption.AnchoredPosition with { X = 70 };
        caption.SizeDelta = caption.SizeDelta with { X = 180 };
        return caption.GetComponent<Label>()!;
    }

    /// <summary>A card: a panel face with the picture, a name line and a hint line; tapping it makes it current.</summary>
    public static TCard Card<TCard>(RectTransform row, string name, out Label title, out Label hint) where TCard : ShopList, new()
    {
        var rect = UiSetup.CreateElement(row.World, name, row.Transform);
        // The parts inside are anchored in fractions of the card, so they follow if its width is
        // changed from this starting value.
        rect.SizeDelta = new Vector2(100f, CardHeight);
        var card = rect.GameObject.AddComponent<TCard>();
        // An invisible graphic over the full card; the visible face covers just 90% of its width
        // and 94% of its height.
        Ui.Image(rect, Color.Clear);
        var face = Ui.Area(rect, "Face", new Vector2(0.05f, 0.03f), new Vector2(0.95f, 0.97f));
        var faceImage = Ui.Image(face, Color.White, Ui.ArtOf(row.World).Face(UiFace.Panel, 288, 290));
        card.icon = Ui.Image(face, "Icon", new Vector2(0.12f, 0.36f), new Vector2(0.88f, 0.94f), Ui.Picture(row.World, SpriteSetNames.boxPack), Color.White);
        card.icon.PreserveAspect = true;
        card.icon.RaycastTarget = false;
        title = Ui.Text(face, "Name", new Vector2(0.04f, 0.18f), new Vector2(0.96f, 0.34f), 30f, ArtPalette.Ink);
        hint = Ui.Text(face, "Hint", new Vector2(0.04f, 0.04f), new Vector2(0.96f, 0.18f), 22f, ArtPalette.SteelDark);
        var button = rect.GameObject.AddComponent<Button>();
        // Button tints go to the visible face, since tinting the transparent image would show
        // nothing.
        button.TargetGraphic = faceImage;
        // The current card cannot be tapped, and keeps its look.
        button.DisabledTint = Color.White;
        button.OnClick.AddListener(card.Go);
        card.btn = button;
        return card;
    }
}
