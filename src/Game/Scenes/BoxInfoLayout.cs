/*
 * Lays out the box information panel and connects its labels, pictures and buttons to the BoxInfo
 * component that fills them. Build makes the canvas and the upper part, then Rewards, SlotControls
 * and ShopControls add the lower rows. The slot and shop controls occupy the same strip at the
 * bottom, so one group must be hidden while the other shows, and the shop group starts hidden. At
 * the end the panel joins the back steps, so going back closes it.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.Boxes;
using Game.Lobby.UI;
using Game.Social.Shop;

namespace Game.Scenes;

/// <summary>
/// The box information panel over the lobby: the box, what it gives at its level and its rewards; for a slot box
/// the time left with the open controls, for a shop box the price. Its own canvas, hidden until a box is shown.
/// </summary>
public static class BoxInfoLayout
{
    public const int PanelOrder = 26;
    private const float Width = 960f, Height = 580f;

    public static BoxInfo Build(World world, AllPanelController back, ObtainMaskManager opener)
    {
        var rect = Ui.Canvas(world, "BoxInfoCanvas", PanelOrder);
        var canvas = rect.GetComponent<Canvas>()!;
        // Switching off the canvas instead of the object hides the panel while its BoxInfo
        // component stays on an active object.
        canvas.Enabled = false;
        var info = rect.GameObject.AddComponent<BoxInfo>();
        info.boxInfoCanvas = canvas;
        info.opener = opener;
        var art = Ui.ArtOf(world);
        info.boxPictures = art.Get(SpriteSetNames.boxPack);
        info.spriteForPet = art.Get(SpriteSetNames.petPack)[1];
        info.spriteForRune = art.Get(SpriteSetNames.runePack)[0];

        var shade = Ui.Shade(rect, "Shade");
        // Positions inside the panel count from its lower left corner, so the title at y = 580 −
        // 70 = 510 sits near the top.
        var box = Ui.Panel(shade, "Box", (Ui.Width - Width) / 2, (Ui.Height - Height) / 2, Width, Height);
        info.infoTitle = Ui.Text(box, "Title", 30, Height - 70, Width - 60, 56, "", 36, TextAnchor.MiddleCenter, ArtPalette.Ink);
        var frame = Ui.Panel(box, "IconFrame", 30, 250, 230, 230, UiFace.PanelShaded);
        info.infoIcon = Ui.Image(Ui.Box(frame, "Icon", 15, 15, 200, 200), Color.White);
        info.infoIcon.PreserveAspect = true;
        info.infoIcon.RaycastTarget = false;
        info.infoChallengeValue = Ui.Text(box, "Level", 10, 200, 270, 44, "", 21, TextAnchor.MiddleCenter, ArtPalette.SteelDark);
        info.obtainItemValue = Ui.Text(box, "Items", 290, 438, 640, 42, "", 26, TextAnchor.MiddleLeft, ArtPalette.Ink);
        info.infoAddHint = Ui.Text(box, "Hint", 290, 398, 640, 36, "", 22, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        // The two option columns run from 290 to 610 and from 620 to 940, which leaves 20 units to
        // the panel's right edge.
        info.infoAddValue =
        [
            Ui.Text(box, "Options0", 290, 250, 320, 144, "", 21, TextAnchor.UpperLeft, ArtPalette.Ink),
            Ui.Text(box, "Options1", 620, 250, 320, 144, "", 21, TextAnchor.UpperLeft, ArtPalette.Ink),
        ];
        Rewards(box, info, art);
        SlotControls(box, info, art);
        ShopControls(box, info);
        // The layer asks BoxInfo through a callback whether the panel is open, so the answer is
        // current at the time of the back step and not fixed at build time.
        back.AddOverlay(BackStepOrder.BoxInfo, new BackLayer("box information", () => info.isBoxInfoPanelOn, info.Quit));
        return info;
    }

    private static void Rewards(RectTransform box, BoxInfo info, GameArt art)
    {
        var row = Ui.Panel(box, "Rewards", 30, 128, Width - 60, 60, UiFace.Bar);
        var currencies = art.Get(SpriteSetNames.currencySprites);
        // Four equal cells share the row: (960 − 60) / 4 = 225, so they start at 0, 225, 450 and
        // 675. Reward computes the same constant, and the two must stay equal.
        const float cell = (Width - 60) / 4;
        info.infoCoinValue = Reward(row, "Coin", 0, currencies[CurrencyPainter.Coin]);
        info.infoDiaValue = Reward(row, "Dia", cell, currencies[CurrencyPainter.Diamond]);
        info.infoMaskTokenValue = Reward(row, "Token", cell * 2, currencies[CurrencyPainter.TrollToken]);
        Ui.Text(row, "ExpCaption", cell * 3 + 6, 0, 60, 60, "EXP", 22, TextAnchor.MiddleLeft, ArtPalette.Gold);
        // The fourth cell has a written caption in place of an icon. Its value starts at 675 + 66
        // = 741 and is 149 wide, so it ends 10 units before the row's edge.
        info.infoExpValue = Ui.Text(row, "Exp", cell * 3 + 66, 0, cell - 76, 60, "", 24, TextAnchor.MiddleRight);
    }

    private static Label Reward(RectTransform row, string name, float x, Sprite icon)
    {
        const float cell = (Width - 60) / 4;
        Ui.Image(Ui.Box(row, name + "Icon", x + 8, 8, 44, 44), Color.White, icon).RaycastTarget = false;
        // The number starts after the icon and is 225 − 66 = 159 wide, ending 10 units before the
        // next cell.
        return Ui.Text(row, name, x + 56, 0, cell - 66, 60, "", 24, TextAnchor.MiddleRight);
    }

    // Time left, then open now (diamonds) or open (free); close beside them.
    private static void SlotControls(RectTransform box, BoxInfo info, GameArt art)
    {
        var group = Ui.Box(box, "ForSlot", 0, 0, Width, 120);
        var time = Ui.Panel(group, "BoxTimePlate", 30, 24, 300, 80, UiFace.PanelShaded);
        info.openingTime = Ui.Text(time, "Time", 0, 0, 300, 80, "", 28, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // This button and the free one below take the same place, so only one should be active at
        // a time. The free one starts hidden.
        var dia = Ui.Button(group, "BoxOpenNow", 350, 24, 300, 80, "", info.OnClickOpenByDia);
        Ui.Image(Ui.Box(dia, "Diamond", 30, 18, 48, 48), Color.White, art.Get(SpriteSetNames.currencySprites)[CurrencyPainter.Diamond]).RaycastTarget = false;
        // The button is created with an empty caption, and that child label is reused as the
        // diamond price. The lookup relies on the child being named "Caption".
        info.openingCash = dia.GameObject.FindChild("Caption")!.GetComponent<Label>();
        info.openingCash!.FontSize = 34;
        info.btnOpenDia = dia.GameObject;
        var open = Ui.Button(group, "BoxOpen", 350, 24, 300, 80, "", info.OnClickOpen);
        Ui.Image(Ui.Box(open, "Chest", 110, 6, 80, 70), Color.White, art.Get(SpriteSetNames.boxSlotSprites)[ChestPainter.SlotOpened]).RaycastTarget = false;
        info.btnOpen = open.GameObject;
        open.GameObject.SetActive(false);
        Ui.Button(group, "BoxInfoClose", 670, 24, 260, 80, LocalizeManager.GetString(TextId.Close), info.Quit);
        info.btnsForOther = group.GameObject;
    }

    // The shop's buy control buys the box described and closes the panel, so the opening shows alone.
    private static void ShopControls(RectTransform box, BoxInfo info)
    {
        var group = Ui.Box(box, "ForShop", 0, 0, Width, 120);
        // The panel closes before the purchase starts. When no ShopBoxManager instance exists, the
        // press only closes the panel.
        info.BtnInfoBuyText = ShopPagesLayout.PriceButton(group, "BoxShopBuy", 200, 24, CurrencyPainter.Diamond, () =>
        {
            info.Quit();
            ShopBoxManager.Instance?.OnClickBuy();
        });
        Ui.Button(group, "BoxShopClose", 540, 24, 260, 80, LocalizeManager.GetString(TextId.Close), info.Quit);
        info.btnsForShop = group.GameObject;
        group.GameObject.SetActive(false);
    }
}
