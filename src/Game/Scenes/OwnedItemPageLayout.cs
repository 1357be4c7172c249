/*
 * Builds the shared parts of the owned-item pages and stores each label, image and panel in the
 * page's manager, which runs them afterwards. Build is the entry: it makes the page, the dialog
 * canvas and the card row, puts the manager on the row, then adds the top strip and the clean-mode
 * panel. Info and DeleteConfirm are separate calls for the page's own layout, made with the dialog
 * canvas and manager that Build returns. Positions count from the lower left corner, so a larger y
 * is higher up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.Growth;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// What the mask, glove, cape and supporter pages share on screen: the worn item and the count at the top left with
/// the clean-up button, the cards across the middle, the information panel's frame, the break-down confirm and the
/// clean-mode panel with its grid of copies, grade filters and total.
/// </summary>
public static class OwnedItemPageLayout
{
    public const float CardHeight = 230f;
    public const float ButtonY = GrowthLayout.Bottom + 4;
    public const float ButtonHeight = 104f;
    private const float StripHeight = 76f;
    private const int CleanColumns = 10;
    private const float CleanWidth = 1140f;

    /// <summary>The page, its dialog canvas and the manager on its card row, with every shared part in place.</summary>
    public static (Page Page, RectTransform Root, RectTransform Dialogs, TPage Manager) Build<TPage, TCard>(World world, string pageName)
        where TPage : OwnedItemPage, new()
        where TCard : OwnedItemCard, new()
    {
        // The manager is created before the strip and the clean panel, since both bind their
        // buttons to its methods and fill its fields.
        var root = LobbyPages.Create(world, pageName);
        var dialogs = GrowthLayout.DialogCanvas(world, pageName);
        var row = GrowthLayout.CardRow(root, 216, CardHeight);
        var manager = row.GameObject.AddComponent<TPage>();
        // One prefab serves both the swiper row and makeCopy, so the copies in the clean grid are
        // built by the same Card method as the cards in the row.
        var prefab = new Prefab(pageName + "Card", card => Card<TCard>(card, world));
        manager.swiperListBase = prefab;
        manager.makeCopy = parent => world.Instantiate(prefab, parent).GetComponent<OwnedItemCard>()!;
        Strip(root, manager);
        Clean(dialogs, manager);
        var page = root.GetComponent<Page>()!;
        GrowthLayout.ShowWith(dialogs.GetComponent<Canvas>()!, page);
        return (page, root, dialogs, manager);
    }

    /// <summary>The information panel's frame: picture with the grade, the name line, break-down and close; the box is returned.</summary>
    public static RectTransform Info(RectTransform dialogs, OwnedItemPage manager, string name, float width, float height)
    {
        // The dialog gives two rectangles: the root goes to the manager as the panel's parent
        // object, while the content is placed in the box.
        var box = GrowthLayout.Dialog(dialogs, name, width, height, out var root);
        manager.InfoParent = root;
        // The frame is 220 high and starts at height - 250, which leaves 30 above it whatever
        // height the page asks for.
        var iconFrame = Ui.Panel(box, "IconFrame", 30, height - 250, 220, 220, UiFace.PanelShaded);
        manager.InfoSkillIcon = Ui.Image(Ui.Box(iconFrame, "Icon", 20, 20, 180, 180), Color.White);
        manager.InfoSkillIcon.PreserveAspect = true;
        manager.InfoSkillIcon.RaycastTarget = false;
        var badge = Ui.Panel(iconFrame, "GradeBadge", 6, 168, 58, 46, UiFace.Bar);
        manager.grade = Ui.Text(badge, "Grade", 0, 0, 58, 46, "", 28);
        // The name starts at 280, which is the frame's 30 + 220 plus a gap of 30, and its width of
        // width - 310 leaves 30 free on the right.
        manager.InfoLevelText = Ui.Text(box, "Name", 280, height - 86, width - 310, 56, "", 34, TextAnchor.MiddleLeft, ArtPalette.Ink);
        // Both buttons are measured from the right edge: this one ends at width - 230 and Close
        // starts at width - 210, so a gap of 20 stays between them at any width.
        var remove = Ui.Button(box, "InfoBtnRemove", width - 410, 24, 180, 120, LocalizeManager.GetString(TextId.BreakDown), manager.OnClickRemove, size: 26);
        GrowthLayout.StackCaption(remove);
        manager.InfoBtnDeleteGainTokenText = GrowthLayout.PricePlate(remove.GetComponent<RectTransform>()!, "Reward", 10, 14, 160, SpriteSetNames.currencySprites, CurrencyPainter.TrollToken);
        Ui.Button(box, "InfoClose", width - 210, 24, 180, 120, LocalizeManager.GetString(TextId.Close), manager.CloseInfo, size: 28);
        return box;
    }

    /// <summary>The break-down confirm, above the information panel: made after it on the same canvas.</summary>
    public static void DeleteConfirm(RectTransform dialogs, OwnedItemPage manager)
    {
        var box = GrowthLayout.Dialog(dialogs, "DeleteConfirm", 620, 280, out var root);
        // The manager keeps the root, not the box, so hiding it takes the whole dialog away.
        manager.deleteConfirmAlert = root;
        Ui.Text(box, "Message", 30, 130, 560, 120, LocalizeManager.GetString(TextId.BreakDownConfirm), 30, TextAnchor.MiddleCenter, ArtPalette.Ink);
        Ui.Button(box, "DeleteYes", 70, 30, 220, 80, LocalizeManager.GetString(TextId.Yes), manager.OnClickDisassembleConfirm);
        Ui.Button(box, "DeleteNo", 330, 30, 220, 80, LocalizeManager.GetString(TextId.No), manager.CloseDeleteConfirm);
    }

    /// <summary>
    /// Relies on the button having a child named "Caption" with a Label; on a button without one
    /// this throws.
    /// </summary>
    public static Label Caption(Button button) => button.GameObject.FindChild("Caption")!.GetComponent<Label>()!;

    private static void Strip(RectTransform root, OwnedItemPage manager)
    {
        // The strip's top edge lies 6 below GrowthLayout.Top, so with a height of 76 its bottom is
        // at Top - 82.
        var y = GrowthLayout.Top - StripHeight - 6;
        var frame = Ui.Panel(root, "Worn", 30, y, StripHeight, StripHeight, UiFace.PanelShaded);
        manager.usedImage = Ui.Image(Ui.Box(frame, "Icon", 6, 6, StripHeight - 12, StripHeight - 12), Color.White);
        manager.usedImage.PreserveAspect = true;
        manager.usedImage.RaycastTarget = false;
        // The frame itself becomes the button, and the icon inside is kept out of hit testing so
        // that a press on the picture counts for the frame.
        var goUsed = frame.GameObject.AddComponent<Button>();
        goUsed.TargetGraphic = frame.GetComponent<UiImage>();
        goUsed.OnClick.AddListener(manager.GoUsed);
        var plate = Ui.Panel(root, "Count", 120, y + 8, 170, 60, UiFace.Bar);
        manager.countText = Ui.Text(plate, "Value", 0, 0, 170, 60, "", 30);
        Ui.Button(root, "BtnClean", 310, y, 230, StripHeight, LocalizeManager.GetString(TextId.CleanUp), () => manager.ToggleClean(true), size: 28);
    }

    /// <summary>
    /// Builds one card and hands its parts to the card component. Children are anchored by
    /// fractions of the card, not by fixed places, so the same card fits the row and the smaller
    /// cells of the clean grid. Later children are drawn over earlier ones, which fixes the order
    /// of the steps.
    /// </summary>
    private static void Card<TCard>(GameObject card, World world) where TCard : OwnedItemCard, new()
    {
        // The object may already have a rectangle; a second one is added only when none is found.
        var rect = card.GetComponent<RectTransform>() ?? card.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100f, CardHeight);
        var list = card.AddComponent<TCard>();
        list.rect = rect;
        Ui.Image(rect, Color.Clear);
        // Reaches further out than the face made after it, so when switched on it shows as a rim:
        // 5% of the width at each side and 3% of the height above and below.
        var back = Ui.Area(rect, "Back", new Vector2(0.01f, 0.01f), new Vector2(0.99f, 0.99f));
        Ui.Image(back, ArtPalette.Charcoal).RaycastTarget = false;
        back.GameObject.SetActive(false);
        list.back = back.GameObject;
        var face = Ui.Area(rect, "Face", new Vector2(0.06f, 0.04f), new Vector2(0.94f, 0.96f));
        var faceImage = Ui.Image(face, Color.White, Ui.ArtOf(world).Face(UiFace.Panel, 180, 218));
        list.skillIcon = Ui.Image(face, "Icon", new Vector2(0.14f, 0.4f), new Vector2(0.86f, 0.86f), Ui.Picture(world, SpriteSetNames.maskPack), Color.White);
        list.skillIcon.PreserveAspect = true;
        // Sized for the clean-mode grid's small cells too: the texts may run past their share rather than vanish.
        list.levelText = Ui.Text(face, "Level", new Vector2(0.02f, 0.02f), new Vector2(0.98f, 0.4f), 18f, ArtPalette.Ink);
        list.levelText.VerticalOverflow = VerticalOverflow.Overflow;
        var badge = Ui.Area(face, "GradeBadge", new Vector2(0.03f, 0.8f), new Vector2(0.36f, 0.98f));
        Ui.Image(badge, ArtPalette.Ink).RaycastTarget = false;
        list.grade = Ui.Text(badge, "Grade", Vector2.Zero, Vector2.One, 24f, ArtPalette.White);
        list.grade.VerticalOverflow = VerticalOverflow.Overflow;
        var mark = Ui.Area(face, "UseMark", new Vector2(0.36f, 0.86f), new Vector2(1f, 1f));
        Ui.Image(mark, ArtPalette.Gold).RaycastTarget = false;
        Ui.Text(mark, "Caption", Vector2.Zero, Vector2.One, 16f, ArtPalette.Ink, LocalizeManager.GetString(TextId.Equipped));
        list.useMark = mark.GameObject;
        // Made last so that the half-transparent gold covers the icon, the badge and the texts; it
        // starts hidden, and the card component holds it as selectImg.
        var marked = Ui.Area(face, "Marked", Vector2.Zero, Vector2.One);
        Ui.Image(marked, ArtPalette.Gold.WithAlpha(0.5f)).RaycastTarget = false;
        Ui.Text(marked, "Check", new Vector2(0.2f, 0.3f), new Vector2(0.8f, 0.9f), 48f, ArtPalette.Ink, "V");
        marked.GameObject.SetActive(false);
        list.selectImg = marked.GameObject;
        var button = card.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        // A press goes to the card component's own Go, so each card type decides what it does.
        button.OnClick.AddListener(list.Go);
    }

    private static void Clean(RectTransform dialogs, OwnedItemPage manager)
    {
        var box = GrowthLayout.Dialog(dialogs, "Clean", 1200, 660, out var root);
        manager.canvasDisassemble = root;
        Ui.Text(box, "Title", 30, 600, 600, 50, LocalizeManager.GetString(TextId.CleanUp), 32, TextAnchor.MiddleLeft, ArtPalette.Ink);
        var gridFrame = Ui.Panel(box, "Copies", 20, 110, 1160, 486, UiFace.PanelShaded);
        // The grid has no height of its own at first. With its pivot at the top left and y at 476
        // in a frame 486 high, it starts 10 below the frame's top and its rows extend downwards.
        // Its 1140 width plus 10 on either side fills the frame's 1160.
        var grid = Ui.Box(gridFrame, "Grid", 10, 476, CleanWidth, 0);
        grid.Pivot = new Vector2(0f, 1f);
        grid.GameObject.AddComponent<GridLayoutWrapper>().cols = CleanColumns;
        manager.listDisassembleRoot = grid;
        // The position in this array is the grade index passed to the manager, from 0 for "B" to 4
        // for "Z", so reordering the captions changes what each button filters.
        var filters = new[] { "B", "A", "S", "S+", "Z" };
        for (var g = 0; g < filters.Length; g++)
        {
            // A for loop has one variable shared by its lambdas; without this copy, each button
            // would pass 5, the value after the loop.
            var gradeIndex = g;
            Ui.Button(box, "Filter" + filters[g], 20 + g * 96, 20, 86, 76, filters[g], () => manager.Filter(gradeIndex), size: 28);
        }
        // Passes -1, which is no index of the array, to mean no single grade. With five filters it
        // starts at 20 + 5 * 96 = 500, 10 after the last one ends at 490.
        Ui.Button(box, "FilterAll", 20 + filters.Length * 96, 20, 120, 76, LocalizeManager.GetString(TextId.SpendAll), () => manager.Filter(-1), size: 28);
        manager.priceClearText = GrowthLayout.PricePlate(box, "Total", 640, 36, 190, SpriteSetNames.currencySprites, CurrencyPainter.TrollToken);
        Ui.Button(box, "CleanBreak", 840, 20, 170, 76, LocalizeManager.GetString(TextId.BreakDown), manager.DisassembleByClean, size: 26);
        // Closes the panel through the same method that the strip's clean-up button calls with
        // true.
        Ui.Button(box, "CleanClose", 1020, 20, 160, 76, LocalizeManager.GetString(TextId.Close), () => manager.ToggleClean(false), size: 26);
    }
}
