/*
 * Builds the page where points are spent on stats, and wires its widgets to a PointManager
 * attached to the card row. Build makes the page and a separate dialog canvas, fills the row with
 * one card per stat, then creates the spend buttons and the reset dialog, storing in the manager
 * the widgets it works with. Setup comes after all of that, and ShowWith ties the dialog canvas to
 * the page. A card's button calls Go on its own PointList, while the other buttons call the
 * manager.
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
using Game.Lobby.Growth;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>The "Point" page: the points left, the five stat cards, the spend buttons, and the reset dialog.</summary>
public static class PointPageLayout
{
    public const string PageName = "Point";
    private const float CardHeight = 250f;
    private const float CardFaceWidth = 190f;

    // Each stat wears a picture of the skill art that reads as it: a punch, a dash, a beam, a blast; coins for coins.
    private static readonly int[] StatSkillPictures = [10, 1, 11, 12];

    public static Page Build(World world)
    {
        var page = LobbyPages.Create(world, PageName);
        var dialogs = GrowthLayout.DialogCanvas(world, PageName);
        var row = GrowthLayout.CardRow(page, 196, CardHeight);
        for (var i = 0; i < DataPoint.StatCount; i++) Card(row, i);
        var manager = row.GameObject.AddComponent<PointManager>();

        var left = Ui.Panel(page, "PointsLeft", 30, GrowthLayout.Top - 62, 420, 54, UiFace.Bar);
        manager.remainPoint = Ui.Text(left, "Value", 16, 0, 388, 54, "", 30, TextAnchor.MiddleLeft, ArtPalette.Gold);
        var y = GrowthLayout.Bottom + 4;
        manager.UpgradePoint1 = Ui.Button(page, "Point1", 250, y, 180, 76, "+1", () => manager.ButAndUpgrade(1), size: 34);
        manager.UpgradePoint10 = Ui.Button(page, "Point10", 450, y, 180, 76, "+10", () => manager.ButAndUpgrade(10), size: 34);
        // Passes PointManager.AllPoints where the other two buttons pass a plain count, so
        // ButAndUpgrade has to tell that value from a number of points.
        manager.UpgradePointAll = Ui.Button(page, "PointAll", 650, y, 220, 76, "", () => manager.ButAndUpgrade(PointManager.AllPoints), size: 30);
        // Ui.Button returns only the button, so its caption label is fetched by the child name
        // "Caption". The caption starts empty and is reached later through this field.
        manager.UpgradePointAllText = manager.UpgradePointAll.GameObject.FindChild("Caption")!.GetComponent<Label>();
        var all = manager.UpgradePointAllText!;
        Ui.Text(manager.UpgradePointAll.GetComponent<RectTransform>()!, "Word", 10, 44, 200, 30, LocalizeManager.GetString(TextId.SpendAll), 22, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // Two lines share this 76-high button. The caption is cut to 44 high, and the word starts
        // at 44 and ends at 74, so changing one height means changing the other.
        all.GetComponent<RectTransform>()!.SizeDelta = new Vector2(220, 44);
        Ui.Button(page, "OpenReset", 1010, y, 220, 76, LocalizeManager.GetString(TextId.PointReset), manager.OpenPointReset);
        Reset(dialogs, manager);
        // Needs the cards in the row and the manager's fields assigned, so keep it after the loop
        // and after Reset.
        manager.Setup(Ui.Width);

        var result = page.GetComponent<Page>()!;
        GrowthLayout.ShowWith(dialogs.GetComponent<Canvas>()!, result);
        return result;
    }

    private static void Card(RectTransform row, int stat)
    {
        var world = row.World;
        var card = UiSetup.CreateElement(world, "Stat" + stat, row.Transform);
        card.SizeDelta = new Vector2(100f, CardHeight);
        var list = card.GameObject.AddComponent<PointList>();
        list.rect = card;
        var face = GrowthLayout.CardFace(card, CardFaceWidth, CardHeight, out var faceImage);
        // Stats 0 to 3 index the table, so stat 2 shows skill sprite 11. Stat 4 is past its four
        // entries and falls to the coin, as would a stat added later.
        var picture = stat < StatSkillPictures.Length
            ? Ui.ArtOf(world).Get(SpriteSetNames.skillPack)[StatSkillPictures[stat]]
            : Ui.ArtOf(world).Get(SpriteSetNames.currencySprites)[CurrencyPainter.Coin];
        // The corners are fractions of the face: 0.2 to 0.8 of 190 gives 114 across, and 0.42 to
        // 0.95 of 250 gives 132.5 up. The level text ends at 0.4, just under the icon.
        var iconArea = Ui.Area(face, "Icon", new Vector2(0.2f, 0.42f), new Vector2(0.8f, 0.95f));
        list.skillIcon = Ui.Image(iconArea, Color.White, picture);
        list.skillIcon.PreserveAspect = true;
        list.skillIconCg = iconArea.GameObject.AddComponent<FadingGroup>();
        list.levelText = Ui.Text(face, "Level", new Vector2(0.04f, 0.03f), new Vector2(0.96f, 0.4f), 22f, ArtPalette.Ink);
        var button = card.GameObject.AddComponent<Button>();
        // The button sits on the card, but its target graphic is the face, which is the part the
        // player sees.
        button.TargetGraphic = faceImage;
        button.OnClick.AddListener(list.Go);
    }

    private static void Reset(RectTransform dialogs, PointManager manager)
    {
        var box = GrowthLayout.Dialog(dialogs, "PointReset", 620, 300, out var root);
        // The manager holds the dialog's root, so opening and closing act on the shade and box
        // together.
        manager.PointReset = root;
        Ui.Text(box, "Message", 30, 200, 560, 70, LocalizeManager.GetString(TextId.PointResetTitle), 30, TextAnchor.MiddleCenter, ArtPalette.Ink);
        manager.ResetText = GrowthLayout.PricePlate(box, "Price", 190, 135, 240, SpriteSetNames.currencySprites, CurrencyPainter.Diamond);
        Ui.Button(box, "ResetYes", 70, 30, 220, 80, LocalizeManager.GetString(TextId.Yes), manager.DoPointReset);
        Ui.Button(box, "ResetNo", 330, 30, 220, 80, LocalizeManager.GetString(TextId.No), manager.ClosePointResetPanel);
    }
}
