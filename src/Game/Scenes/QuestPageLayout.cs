/*
 * Builds the quest page: a row with one card per quest ladder, two arrows to step through it,
 * claim and information buttons, and a hidden-by-default style panel with the details of a quest.
 * A QuestManager attached to the row receives the buttons' calls and holds the references that
 * Build and Info hand it. Card gives each ladder its own QuestList and wires the card's press to
 * it. Setup runs once cards, arrows and panel exist, and then the panel is registered with the
 * back handling so that a back step can close it.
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
using Game.Lobby.UI;
using Game.Social.Quest;

namespace Game.Scenes;

/// <summary>The "Quest" page: a card per ladder, the information and claim buttons, and the information panel.</summary>
public static class QuestPageLayout
{
    /// <summary>
    /// Taken from the manager so that both use one name. It also selects this page's row of back
    /// layers in Build.
    /// </summary>
    public const string PageName = QuestManager.PageName;
    private const float CardHeight = 330f;
    private const float CardFaceWidth = 200f;
    private const float RowY = 210f;

    public static Page Build(World world, AllPanelController back)
    {
        var page = LobbyPages.Create(world, PageName);
        var dialogs = GrowthLayout.DialogCanvas(world, PageName);
        // The banner is 56 high and starts 70 below the header, which leaves a gap of 14 between
        // them.
        var top = Ui.Height - LobbyHeaderLayout.Height - 70;
        var banner = Ui.Panel(page, "Banner", 440, top, 400, 56, UiFace.Bar);
        Ui.Text(banner, "Title", 0, 0, 400, 56, LocalizeManager.GetString(TextId.PlaceQuest), 34, TextAnchor.MiddleCenter, ArtPalette.Gold);
        var row = GrowthLayout.CardRow(page, RowY, CardHeight);
        var icons = Ui.ArtOf(world).Get(SpriteSetNames.questSprites);
        // The ladder number is also the sprite index, so the quest sprite set must hold at least
        // QuestTypeCount pictures, in ladder order.
        for (var ladder = 0; ladder < QuestDataManager.QuestTypeCount; ladder++) Card(row, ladder, icons[ladder]);
        var manager = row.GameObject.AddComponent<QuestManager>();

        var y = LobbyBottomBar.Height + 16;
        // The pair is mirrored about the middle of the screen: this one ends 30 left of it and the
        // next starts 30 right of it.
        Ui.Button(page, "QuestInfo", Ui.Width / 2 - 290, y, 260, 80, LocalizeManager.GetString(TextId.SkillInfo), manager.OnClickShowQuestInfo, size: 32);
        Ui.Button(page, "QuestClaim", Ui.Width / 2 + 30, y, 260, 80, LocalizeManager.GetString(TextId.Claim), manager.OnClickRewardBtn, size: 32);
        // The lambda reads currentIndex at the press, not at build time, so each press steps from
        // the card current at that moment. The arrow is centred on the row: 210 + 165 - 55 puts it
        // from 320 to 430, around the middle at 375.
        manager.btnLeft = Ui.Button(page, "QuestLeft", 10, RowY + CardHeight / 2 - 55, 64, 110, "<", () => manager.Go(manager.currentIndex - 1), size: 44).GameObject;
        manager.btnRight = Ui.Button(page, "QuestRight", Ui.Width - 74, RowY + CardHeight / 2 - 55, 64, 110, ">", () => manager.Go(manager.currentIndex + 1), size: 44).GameObject;
        Info(dialogs, manager);
        // Must follow Info and the arrow assignments, so that the manager's fields are filled when
        // it runs.
        manager.Setup(Ui.Width);
        // The first lambda tells whether the panel is open and the second closes it. The pattern
        // is false for a null canvas as well as for an inactive one, so neither counts as an open
        // layer.
        back.Row(PageName).Layers.Add(new BackLayer("quest information", () => manager.questInfoCanvas is { ActiveSelf: true }, manager.CloseQuestInfo));

        var result = page.GetComponent<Page>()!;
        GrowthLayout.ShowWith(dialogs.GetComponent<Canvas>()!, result);
        return result;
    }

    private static void Card(RectTransform row, int ladder, Sprite icon)
    {
        var world = row.World;
        var card = UiSetup.CreateElement(world, "QuestCard" + ladder, row.Transform);
        card.SizeDelta = new Vector2(100f, CardHeight);
        var list = card.GameObject.AddComponent<QuestList>();
        var face = GrowthLayout.CardFace(card, CardFaceWidth, CardHeight, out var faceImage);
        // The parts are stacked by fractions of the face's height, from the bottom: reward 0.04 to
        // 0.18, contents 0.2 to 0.46, title 0.46 to 0.6, icon 0.6 to 0.96. Moving one edge means
        // moving its neighbour's.
        list.questIcon = Ui.Image(face, "Icon", new Vector2(0.22f, 0.6f), new Vector2(0.78f, 0.96f), icon, Color.White);
        list.questIcon.PreserveAspect = true;
        // The picture lies over the face, so it is left out of pointer hits and the face beneath
        // gets the press.
        list.questIcon.RaycastTarget = false;
        list.levelText = Ui.Text(face, "Title", new Vector2(0.04f, 0.46f), new Vector2(0.96f, 0.6f), 22f, ArtPalette.Ink);
        list.questContentsText = Ui.Text(face, "Contents", new Vector2(0.06f, 0.2f), new Vector2(0.94f, 0.46f), 20f, ArtPalette.SteelDark);
        // The plate takes 0.72 of the 200-wide face, which is 144, the width asked of the panel
        // face drawn on it below.
        var plate = Ui.Area(face, "Reward", new Vector2(0.14f, 0.04f), new Vector2(0.86f, 0.18f));
        // A light face, so the tint reads: gold when the quest can be claimed, grey until then.
        list.rewardBtnImg = Ui.Image(plate, Color.White, Ui.ArtOf(world).Face(UiFace.Panel, 144, 44));
        list.rewardBtnImg.RaycastTarget = false;
        // The card is given both tints and applies them to the plate itself, so a change of state
        // needs no new image.
        list.ableColor = ArtPalette.Gold;
        list.unableColor = ArtPalette.Steel;
        Ui.Text(plate, "Caption", Vector2.Zero, Vector2.One, 20f, ArtPalette.Ink, LocalizeManager.GetString(TextId.Claim));
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        button.OnClick.AddListener(list.Go);
    }

    private static void Info(RectTransform dialogs, QuestManager manager)
    {
        var world = dialogs.World;
        var box = GrowthLayout.Dialog(dialogs, "QuestInfoPanel", 760, 470, out var root);
        manager.questInfoCanvas = root;
        // The component sits on the dialog's root, the same object that questInfoCanvas switches
        // on and off.
        var info = root.AddComponent<QuestInfo>();
        manager.questInfo = info;
        info.questMarkImg = Ui.Image(Ui.Box(box, "Mark", 24, 360, 90, 90), Color.White);
        info.questMarkImg.PreserveAspect = true;
        info.titleText = Ui.Text(box, "InfoTitle", 130, 390, 600, 56, "", 32, TextAnchor.MiddleLeft, ArtPalette.Ink);
        info.questInfoText = Ui.Text(box, "InfoText", 130, 346, 600, 44, "", 26, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        var track = Ui.Panel(box, "StatusBar", 40, 292, 680, 36, UiFace.Bar);
        // The fill always spans the whole track. Horizontal filling draws only part of the image,
        // so progress is shown without resizing the rectangle.
        info.questStatusBarImg = Ui.Image(Ui.Area(track, "Fill", Vector2.Zero, Vector2.One), ArtPalette.Green);
        info.questStatusBarImg.FillMethod = FillMethod.Horizontal;
        info.questStatusBarImg.RaycastTarget = false;
        info.questStatusText = Ui.Text(box, "Status", 40, 246, 680, 40, "", 24, TextAnchor.MiddleCenter, ArtPalette.Ink);
        info.rewardCoinText = GrowthLayout.PricePlate(box, "RewardCoin", 40, 180, 160, SpriteSetNames.currencySprites, CurrencyPainter.Coin);
        info.rewardDiaText = GrowthLayout.PricePlate(box, "RewardDia", 214, 180, 160, SpriteSetNames.currencySprites, CurrencyPainter.Diamond);
        info.rewardMaskTokenText = GrowthLayout.PricePlate(box, "RewardToken", 388, 180, 160, SpriteSetNames.currencySprites, CurrencyPainter.TrollToken);
        // Built by hand because experience has a word where the other rewards have a currency
        // picture. The plates step by 174, 160 wide plus a gap of 14, and this one is 158 so that
        // it ends at 720, level with the status bar above.
        var exp = Ui.Panel(box, "RewardExp", 562, 180, 158, 44, UiFace.Bar);
        Ui.Text(exp, "Word", 6, 0, 56, 44, LocalizeManager.GetString(TextId.Experience), 20, TextAnchor.MiddleLeft, ArtPalette.Mist);
        info.rewardExpText = Ui.Text(exp, "Value", 60, 0, 92, 44, "", 22, TextAnchor.MiddleRight, ArtPalette.Gold);
        // Calls the same handler as the claim button on the page, so a change to claiming reaches
        // both.
        var claim = Ui.Button(box, "InfoClaim", 110, 40, 240, 84, LocalizeManager.GetString(TextId.Claim), manager.OnClickRewardBtn, size: 32);
        // The button's own background is handed over so that the panel can tint it with one of the
        // two colours below.
        info.rewardBtnImg = claim.GetComponent<UiImage>();
        info.ClearColor = ArtPalette.Teal;
        info.UnclearColor = ArtPalette.Steel;
        Ui.Button(box, "InfoClose", 410, 40, 240, 84, LocalizeManager.GetString(TextId.Close), manager.CloseQuestInfo, size: 32);
    }
}
