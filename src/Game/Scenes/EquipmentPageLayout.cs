/*
 * Builds an equipment page for whichever page, card, item and kind types the caller names. Build
 * takes the page, its root, its dialog canvas and its manager from OwnedItemPageLayout, then
 * passes the manager through Buttons, Info and ChangeConfirm, which create widgets and store them
 * in its fields. Setup runs once those fields are filled. The layout keeps no state: button
 * presses go straight to the manager's methods, and later text changes reach the labels through
 * the stored references.
 */
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Data;
using Game.Lobby.Growth;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// The "Mask", "Glove" and "Cape" pages: upgrade, equip and information under the cards; in the information panel
/// the option lines, upgrading, rolling the options again for troll tokens or diamonds, and breaking the item down;
/// the option-change confirm above it.
/// </summary>
public static class EquipmentPageLayout
{
    /// <summary>
    /// The option strip is placed from the height: at 520 it is 220 high and starts at 164, so it
    /// ends at 384, below the challenge line at 396.
    /// </summary>
    private const float InfoWidth = 1000f, InfoHeight = 520f;

    public static Page Build<TPage, TCard, TItem, TKind>(World world, string pageName)
        where TPage : EquipmentPage<TItem, TKind>, new()
        where TCard : EquipmentList<TItem, TKind>, new()
        where TItem : DataObtainEquipment<TItem, TKind>, IEquipmentRecord<TItem>
        where TKind : EquipmentKind<TKind>
    {
        var (page, root, dialogs, manager) = OwnedItemPageLayout.Build<TPage, TCard>(world, pageName);
        var hint = Ui.Panel(root, "Hint", 190, 290, 900, 90, UiFace.Bar);
        Ui.Text(hint, "Text", 20, 0, 860, 90, LocalizeManager.GetString(TextId.NoItemsYet), 32, TextAnchor.MiddleCenter, ArtPalette.White);
        manager.hint = hint.GameObject;
        Buttons(root, manager);
        Info(dialogs, manager);
        OwnedItemPageLayout.DeleteConfirm(dialogs, manager);
        ChangeConfirm(dialogs, manager);
        // Setup comes after the widget fields are assigned, so it can read them; a new widget has
        // to be created above this call.
        manager.Setup(Ui.Width);
        return page;
    }

    private static void Buttons<TItem, TKind>(RectTransform root, EquipmentPage<TItem, TKind> manager)
        where TItem : DataObtainEquipment<TItem, TKind>, IEquipmentRecord<TItem>
        where TKind : EquipmentKind<TKind>
    {
        var y = OwnedItemPageLayout.ButtonY;
        var height = OwnedItemPageLayout.ButtonHeight;
        // The caption starts empty and StackCaption moves it to the upper half, leaving the lower
        // part to the price plate; the plate's 30 offset and 220 width centre it in the 280 wide
        // button.
        manager.btnBuy = Ui.Button(root, "BtnBuy", 330, y, 280, height, "", manager.ButAndUpgrade, size: 28);
        manager.btnBuyText = GrowthLayout.StackCaption(manager.btnBuy);
        manager.btnBuyNeedCoinText = GrowthLayout.PricePlate(manager.btnBuy.GetComponent<RectTransform>()!, "Price", 30, 14, 220, SpriteSetNames.currencySprites, CurrencyPainter.Coin);
        manager.btnUse = Ui.Button(root, "BtnUse", 630, y, 220, height, "", manager.Use);
        manager.btnUseText = OwnedItemPageLayout.Caption(manager.btnUse);
        manager.btnInfo = Ui.Button(root, "BtnInfo", 870, y, 180, height, LocalizeManager.GetString(TextId.SkillInfo), manager.OpenInfo);
    }

    private static void Info<TItem, TKind>(RectTransform dialogs, EquipmentPage<TItem, TKind> manager)
        where TItem : DataObtainEquipment<TItem, TKind>, IEquipmentRecord<TItem>
        where TKind : EquipmentKind<TKind>
    {
        var box = OwnedItemPageLayout.Info(dialogs, manager, "EquipmentInfo", InfoWidth, InfoHeight);
        manager.InfoChallengeLevel = Ui.Text(box, "ChallengeLevel", 280, InfoHeight - 124, 680, 36, "", 24, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        // The option values are white in their texts, so they sit on a dark strip.
        var lines = Ui.Panel(box, "Options", 280, 164, 690, InfoHeight - 300, UiFace.Bar);
        // Inside the 220 high strip the distinct line covers 160 to 208 and the option text 8 to
        // 156, so their boxes do not overlap.
        manager.InfoSkillDistinctData = Ui.Text(lines, "Distinct", 16, InfoHeight - 360, 660, 48, "", 24, TextAnchor.UpperLeft, ArtPalette.Cream);
        manager.InfoSkillData = Ui.Text(lines, "Options", 16, 8, 660, InfoHeight - 372, "", 24, TextAnchor.UpperLeft, ArtPalette.Cream);
        // At 120 high, the price plate reaches from 14 to 58 and the caption's upper half starts
        // at 60, so a lower button would make them collide.
        manager.InfoBtnBuy = Ui.Button(box, "InfoBtnBuy", 30, 24, 200, 120, "", manager.ButAndUpgrade, size: 24);
        manager.InfoBtnBuyText = GrowthLayout.StackCaption(manager.InfoBtnBuy);
        manager.InfoBtnBuyNeedCoinText = GrowthLayout.PricePlate(manager.InfoBtnBuy.GetComponent<RectTransform>()!, "Price", 10, 14, 180, SpriteSetNames.currencySprites, CurrencyPainter.Coin);
        // One caption spans both option buttons: 240 to 580 covers two 165 wide buttons and the
        // gap of 10 between them.
        manager.InfoBtnChangeText = Ui.Text(box, "ChangeCaption", 240, 150, 340, 30, "", 24, TextAnchor.MiddleCenter, ArtPalette.Ink);
        var byToken = Ui.Button(box, "InfoBtnChangeToken", 240, 24, 165, 120, "", manager.ChangeOptionBtn);
        manager.InfoBtnChangeNeedTrollTokenText = GrowthLayout.PricePlate(byToken.GetComponent<RectTransform>()!, "Price", 8, 38, 149, SpriteSetNames.currencySprites, CurrencyPainter.TrollToken);
        var byDia = Ui.Button(box, "InfoBtnChangeDia", 415, 24, 165, 120, "", manager.ChangeOptionBtn_Dia);
        manager.InfoBtnChangeNeedDiaText = GrowthLayout.PricePlate(byDia.GetComponent<RectTransform>()!, "Price", 8, 38, 149, SpriteSetNames.currencySprites, CurrencyPainter.Diamond);
    }

    private static void ChangeConfirm<TItem, TKind>(RectTransform dialogs, EquipmentPage<TItem, TKind> manager)
        where TItem : DataObtainEquipment<TItem, TKind>, IEquipmentRecord<TItem>
        where TKind : EquipmentKind<TKind>
    {
        var box = GrowthLayout.Dialog(dialogs, "ChangeOptionConfirm", 660, 340, out var root);
        // Dialog returns the panel, but root is the shade around it, already inactive; switching
        // root shows or hides both.
        manager.changeOptionConfirmAlert = root;
        Ui.Text(box, "Title", 30, 270, 600, 50, LocalizeManager.GetString(TextId.ChangeOptions), 32, TextAnchor.MiddleCenter, ArtPalette.Ink);
        Ui.Text(box, "Message", 30, 190, 600, 80, LocalizeManager.GetString(TextId.ChangeOptionsConfirm), 26, TextAnchor.MiddleCenter, ArtPalette.Ink);
        var token = GrowthLayout.PricePlate(box, "TokenPrice", 220, 130, 220, SpriteSetNames.currencySprites, CurrencyPainter.TrollToken);
        manager.InfoBtnChangeNeedTrollTokenAlertText = token;
        // PricePlate returns the number's label, whose parent is the plate, so storing the parent
        // lets picture and number be switched as one. The token and diamond plates share one
        // rectangle, so just one should be active when the dialog shows.
        manager.changeOptionConfirmToken = token.Transform.Parent!.GameObject;
        var dia = GrowthLayout.PricePlate(box, "DiaPrice", 220, 130, 220, SpriteSetNames.currencySprites, CurrencyPainter.Diamond);
        manager.InfoBtnChangeNeedDiaAlertText = dia;
        manager.changeOptionConfirmDia = dia.Transform.Parent!.GameObject;
        Ui.Button(box, "ChangeYes", 90, 30, 220, 80, LocalizeManager.GetString(TextId.Yes), manager.OnClickChangeOptionConfirm);
        Ui.Button(box, "ChangeNo", 350, 30, 220, 80, LocalizeManager.GetString(TextId.No), manager.CloseChangeOptionConfirm);
    }
}
