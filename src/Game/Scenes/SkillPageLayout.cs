/*
 * Assembles the page's objects and hands them to one SkillManager, which holds the behaviour;
 * nothing here reacts to input itself. Build creates the page, the dialog canvas and the card row,
 * puts the manager on the row, and lets the helpers fill the manager's fields and wire buttons to
 * its methods. Setup comes last because it needs those fields. Helpers that take four numbers
 * place by x, y, width and height, with y growing upward; those that take two vectors place by
 * fractions of the parent.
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

/// <summary>
/// The "Skill" page: the slot row of the current deck at the top left, the skill cards across the middle, the buy,
/// equip and information buttons under them, and the information panel and slot-unlock dialog on the dialog canvas.
/// </summary>
public static class SkillPageLayout
{
    public const string PageName = "Skill";
    /// <summary>
    /// Slots are square, and the icon and lock insets are taken from this size: the lock is 96 - 44
    /// = 52 wide.
    /// </summary>
    private const float SlotSize = 96f;
    private const float CardHeight = 230f;
    private const float CardFaceWidth = 180f;

    public static Page Build(World world)
    {
        var page = LobbyPages.Create(world, PageName);
        var dialogs = GrowthLayout.DialogCanvas(world, PageName);
        var row = GrowthLayout.CardRow(page, 216, CardHeight);
        var manager = row.GameObject.AddComponent<SkillManager>();
        // Only the recipe for a card is stored here; Card runs for each card made from it.
        manager.swiperListBase = new Prefab("SkillCard", card => Card(card, world));

        Slots(page, manager);
        Buttons(page, manager);
        Info(dialogs, manager);
        LockOpen(dialogs, manager);
        // Must follow the four helpers above, which assign the slots, buttons and dialogs the
        // manager works with.
        manager.Setup(Ui.Width);

        var result = page.GetComponent<Page>()!;
        // Ties the dialog canvas to the page, since the dialogs live on a canvas of their own and
        // not under the page.
        GrowthLayout.ShowWith(dialogs.GetComponent<Canvas>()!, result);
        return result;
    }

    private static void Slots(RectTransform page, SkillManager manager)
    {
        var world = page.World;
        var lockSprite = Ui.Picture(world, SpriteSetNames.lockSprites);
        // The number of slots comes from DataSkill, so the row grows to the right with it.
        var slots = new Button[DataSkill.SlotCount];
        for (var i = 0; i < slots.Length; i++)
        {
            // Slots step by 96 + 14 = 110: the first starts at x 30, the second at 140, the third
            // at 250. The y is the lower edge, which leaves 6 below the top limit.
            var slot = Ui.Panel(page, "Slot" + i, 30 + i * (SlotSize + 14), GrowthLayout.Top - SlotSize - 6, SlotSize, SlotSize, UiFace.PanelShaded);
            // The child names come from SkillManager's constants, so both sides agree on them; a
            // literal here would break that tie.
            var icon = Ui.Image(Ui.Box(slot, SkillManager.SlotIconName, 8, 8, SlotSize - 16, SlotSize - 16), Color.White);
            // The icon lies over the slot's panel; without raycasts it lets presses through to the
            // slot's button. The lock picture does the same.
            icon.RaycastTarget = false;
            icon.PreserveAspect = true;
            // Off at first because the icon has no sprite yet and would show as a plain white
            // square.
            icon.Enabled = false;
            var lockImage = Ui.Image(Ui.Box(slot, SkillManager.SlotLockName, 22, 22, SlotSize - 44, SlotSize - 44), Color.White, lockSprite);
            lockImage.RaycastTarget = false;
            var button = slot.GameObject.AddComponent<Button>();
            button.TargetGraphic = slot.GetComponent<UiImage>();
            slots[i] = button;
        }
        manager.usedSkillGridArray = slots;
    }

    private static void Card(GameObject card, World world)
    {
        // Reuses a RectTransform the card already has and adds one only when there is none.
        var rect = card.GetComponent<RectTransform>() ?? card.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100f, CardHeight);
        var list = card.AddComponent<SkillList>();
        list.rect = rect;
        var face = GrowthLayout.CardFace(rect, CardFaceWidth, CardHeight, out var faceImage);
        // On a face of 180 by 230 these fractions give about 137 by 136, so the icon area is
        // nearly square.
        list.skillIcon = Ui.Image(face, "Icon", new Vector2(0.12f, 0.36f), new Vector2(0.88f, 0.95f), Ui.Picture(world, SpriteSetNames.skillPack), Color.White);
        list.skillIcon.PreserveAspect = true;
        list.levelText = Ui.Text(face, "Level", new Vector2(0.04f, 0.03f), new Vector2(0.96f, 0.34f), 24f, ArtPalette.Ink);
        var lockArea = Ui.Area(face, "LockMark", new Vector2(0.3f, 0.5f), new Vector2(0.7f, 0.8f));
        Ui.Image(lockArea, Color.White, Ui.Picture(world, SpriteSetNames.lockSprites)).RaycastTarget = false;
        // The object is handed over, not its image, so the mark can be switched as a whole.
        list.lockMark = lockArea.GameObject;
        var mark = Ui.Area(face, "UseMark", new Vector2(0f, 0.88f), new Vector2(1f, 1f));
        Ui.Image(mark, ArtPalette.Gold).RaycastTarget = false;
        Ui.Text(mark, "Caption", Vector2.Zero, Vector2.One, 20f, ArtPalette.Ink, LocalizeManager.GetString(TextId.Equipped));
        // The caption is a child of this object, so the gold band and its text appear and vanish
        // together.
        list.useMark = mark.GameObject;
        var button = card.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        // Go belongs to this card's own SkillList, so a press acts on the card that was pressed.
        button.OnClick.AddListener(list.Go);
    }

    private static void Buttons(RectTransform page, SkillManager manager)
    {
        var y = GrowthLayout.Bottom + 4;
        // Starts without a caption; the stacked caption and price plate made next are kept in the
        // manager so that it can write them.
        manager.btnBuy = Ui.Button(page, "BtnBuy", 330, y, 280, 104, "", manager.ButAndUpgrade, size: 28);
        manager.btnBuyText = GrowthLayout.StackCaption(manager.btnBuy);
        manager.btnBuyNeedCoinText = GrowthLayout.PricePlate(manager.btnBuy.GetComponent<RectTransform>()!, "Price", 30, 14, 220, SpriteSetNames.currencySprites, CurrencyPainter.Coin);
        manager.btnUse = Ui.Button(page, "BtnUse", 630, y, 220, 104, "", manager.Use);
        // Relies on Ui.Button naming its text child "Caption"; under another name the lookup gives
        // null and building the page throws.
        manager.btnUseText = manager.btnUse.GameObject.FindChild("Caption")!.GetComponent<Label>();
        // Not kept in a field: its caption is fixed and only its press matters.
        Ui.Button(page, "BtnInfo", 870, y, 180, 104, LocalizeManager.GetString(TextId.SkillInfo), manager.OpenInfo);
    }

    private static void Info(RectTransform dialogs, SkillManager manager)
    {
        var box = GrowthLayout.Dialog(dialogs, "SkillInfo", 820, 460, out var root);
        // The root stands for the whole dialog, while the box only holds its contents; the manager
        // gets the root to open and close.
        manager.InfoParent = root;
        var iconBox = Ui.Panel(box, "IconFrame", 30, 190, 230, 230, UiFace.PanelShaded);
        manager.InfoSkillIcon = Ui.Image(Ui.Box(iconBox, "Icon", 15, 15, 200, 200), Color.White);
        manager.InfoSkillIcon.PreserveAspect = true;
        manager.InfoSkillIcon.RaycastTarget = false;
        // Centred in the frame: 65 + 100 + 65 = 230.
        var lockArea = Ui.Box(iconBox, "Lock", 65, 65, 100, 100);
        Ui.Image(lockArea, Color.White, Ui.Picture(box.World, SpriteSetNames.lockSprites)).RaycastTarget = false;
        manager.InfoLockMark = lockArea.GameObject;
        manager.InfoLevelText = Ui.Text(box, "Level", 290, 370, 500, 56, "", 34, TextAnchor.MiddleLeft, ArtPalette.Ink);
        manager.InfoSkillText = Ui.Text(box, "Description", 290, 290, 500, 76, "", 24, TextAnchor.UpperLeft, ArtPalette.SteelDark);
        manager.InfoSkillData = Ui.Text(box, "Data", 290, 190, 500, 96, "", 26, TextAnchor.UpperLeft, ArtPalette.Ink);
        // Calls the same method as the page's buy button, so buying from the panel and from the
        // page follow one path.
        manager.InfoBtnBuy = Ui.Button(box, "InfoBtnBuy", 30, 30, 260, 130, "", manager.ButAndUpgrade, size: 28);
        manager.InfoBtnBuyText = GrowthLayout.StackCaption(manager.InfoBtnBuy);
        manager.InfoBtnBuyNeedCoinText = GrowthLayout.PricePlate(manager.InfoBtnBuy.GetComponent<RectTransform>()!, "Price", 20, 20, 220, SpriteSetNames.currencySprites, CurrencyPainter.Coin);
        manager.InfoBtnReinforceUpgrade = Ui.Button(box, "InfoBtnReinforce", 310, 30, 260, 130, LocalizeManager.GetString(TextId.Reinforce), manager.ReinforceUpgrade, size: 28);
        GrowthLayout.StackCaption(manager.InfoBtnReinforceUpgrade);
        // The reinforcement is priced in troll tokens, unlike the buy buttons, which show coins.
        manager.InfoBtnReinforceUpgradeText = GrowthLayout.PricePlate(manager.InfoBtnReinforceUpgrade.GetComponent<RectTransform>()!, "Price", 20, 20, 220, SpriteSetNames.currencySprites, CurrencyPainter.TrollToken);
        Ui.Button(box, "InfoClose", 600, 30, 190, 130, LocalizeManager.GetString(TextId.Close), manager.CloseInfo);
    }

    private static void LockOpen(RectTransform dialogs, SkillManager manager)
    {
        var box = GrowthLayout.Dialog(dialogs, "LockOpen", 620, 300, out var root);
        manager.LockOpen = root;
        Ui.Text(box, "Message", 30, 200, 560, 70, LocalizeManager.GetString(TextId.UnlockSlotTitle), 30, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // Centred in the 620 wide dialog: 190 + 240 / 2 = 310. The price label is left to the
        // manager to fill.
        manager.LockOpenNeedMoney = GrowthLayout.PricePlate(box, "Price", 190, 135, 240, SpriteSetNames.currencySprites, CurrencyPainter.Coin);
        // Only this answer leads to LockOpenBuy; the other one just calls CloseLockOpen. The pair
        // leaves 70 free at either side of the dialog.
        Ui.Button(box, "LockOpenYes", 70, 30, 220, 80, LocalizeManager.GetString(TextId.Yes), manager.LockOpenBuy);
        Ui.Button(box, "LockOpenNo", 330, 30, 220, 80, LocalizeManager.GetString(TextId.No), manager.CloseLockOpen);
    }

}
