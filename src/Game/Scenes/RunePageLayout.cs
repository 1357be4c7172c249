/*
 * Builds the rune page as a tree of UI objects and hands the parts that change at run time to one
 * RunePanel. Build makes the page, then fills the panel's fields through Grid, TypeTabs, Selected
 * and Slots, lets RuneModesLayout add its own parts to the same panel, and calls Setup last. Card
 * is not called during that pass: it is the builder given to the card prefab. Positions are in
 * page units with y growing upward, and the grid constants also align the tabs, the lower middle
 * buttons and the slots.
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
using Game.Lobby.Runes;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// The "Rune" page: the type tabs down the left, the grid of rune cards, the selected rune with the mount and
/// break-down buttons and the entries to clean mode, mixing and the maker in the middle, and the five mount slots
/// with the mounted runes' effect texts on the right. The modes and dialogs are <see cref="RuneModesLayout"/>'s.
/// </summary>
public static class RunePageLayout
{
    public const string PageName = "Rune";

    /// <summary>Where every grid of the page and its modes stands: the same place in each mode.</summary>
    public const float GridX = 140f, GridY = GrowthLayout.Bottom + 8f, GridWidth = 470f, GridHeight = 372f;

    /// <summary>
    /// SelectBorder is taken off each side of a card, so the slot face is 88 - 2 * 5 = 78 wide and
    /// the plate behind it shows as a 5-wide frame.
    /// </summary>
    private const float Cell = 88f, Gap = 6f, SelectBorder = 5f;
    /// <summary>
    /// The middle column starts to the right of the grid's row buttons: those run from 140 + 470 +
    /// 6 = 616 to 660, the column from 668 to 948, and the slots begin at 960. Moving one of these
    /// means checking the others.
    /// </summary>
    private const float MiddleX = 668f, MiddleWidth = 280f;
    /// <summary>
    /// SlotStep is the slot plus its spacing. Five slots need 5 * 74 = 370, which just fits the
    /// grid height of 372.
    /// </summary>
    private const float SlotX = 960f, SlotSize = 64f, SlotStep = 74f;
    private const float TabWidth = 110f, TabHeight = 56f;

    /// <summary>
    /// Setup comes after every other step here because the panel's grid, tabs, labels, buttons and
    /// slots are assigned by those steps. A new panel field should be filled before that call.
    /// </summary>
    public static Page Build(World world)
    {
        var page = LobbyPages.Create(world, PageName);
        var panel = page.GameObject.AddComponent<RunePanel>();
        panel.runeListTemplate = new Prefab("RuneCard", Card);
        panel.selectTabColor = Color.White;
        panel.idleTabColor = ArtPalette.Steel;
        (panel.contentsRtf, panel.listRoot) = Grid(page, "RuneGrid");
        panel.runeTabArray = TypeTabs(page);
        Selected(page, panel);
        Slots(page, panel);
        RuneModesLayout.Build(world, panel);
        panel.Setup();
        return page.GetComponent<Page>()!;
    }

    /// <summary>A scrolling grid of cards at the page's grid place with its two row buttons; returns the view and the cards' parent.</summary>
    public static (ScrollView View, RectTransform Content) Grid(RectTransform parent, string name)
    {
        // The viewport is the fixed window that clips, by its RectMask, and the cards' parent is a
        // taller child that moves inside it.
        var viewport = Ui.Panel(parent, name, GridX, GridY, GridWidth, GridHeight, UiFace.Bar);
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiSetup.CreateElement(parent.World, "Cards", viewport.Transform);
        // Anchoring to the parent's top edge, with the pivot at the top centre, keeps the first
        // row in place when the height changes: the content grows downward. With anchors stretched
        // from 0 to 1 across, a SizeDelta.X of 0 means exactly as wide as the viewport.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(0f, GridHeight);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(Cell);
        grid.CellSpacing = new Vector2(Gap);
        grid.ColumnCount = 5;
        grid.Padding = new Padding(Gap, Gap, Gap, Gap);
        // The height follows the cards, so the GridHeight set above is just the starting size.
        grid.ResizeToContent = true;
        var view = viewport.GameObject.AddComponent<ScrollView>();
        view.Content = content;
        var scroll = viewport.GameObject.AddComponent<RuneGridScroll>();
        scroll.view = view;
        // One row is a card plus the gap below it, 88 + 6 = 94, so a step brings the next row to
        // where the last one stood. Leaving out the gap would drift by 6 with each press.
        scroll.rowHeight = Cell + Gap;
        Ui.Button(parent, name + "Up", GridX + GridWidth + 6, GridY + GridHeight - 64, 44, 64, "\u25B2", () => scroll.Step(-1), size: 24);
        Ui.Button(parent, name + "Down", GridX + GridWidth + 6, GridY, 44, 64, "\u25BC", () => scroll.Step(1), size: 24);
        // In Build the view goes to the panel's contentsRtf and the cards' parent to listRoot, so
        // despite its name contentsRtf holds the scroll view.
        return (view, content);
    }

    /// <summary>A card: the slot face, the rune's picture, its grade on a dark plate, the mounted band and the selection tint.</summary>
    private static void Card(GameObject card)
    {
        // Works on an object with or without a RectTransform, since one is added when missing.
        // Children are created back to front: selection plate, slot face, picture, grade plate,
        // mounted band. Changing that order changes what covers what.
        var world = card.World;
        var rect = card.GetComponent<RectTransform>() ?? card.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(Cell);
        var list = card.AddComponent<RuneList>();
        // The selection is a gold border: a gold plate behind the slot face, which stands a little inside it.
        list.selectImg = Ui.Image(rect, "Select", Vector2.Zero, Vector2.One, Ui.ArtOf(world).Face(UiFace.Badge, (int)Cell, (int)Cell), Color.White);
        // A new card starts unselected; selection is shown by enabling this image, so no layout
        // has to change.
        list.selectImg.Enabled = false;
        var face = Ui.Area(rect, "Slot", Vector2.Zero, Vector2.One);
        face.OffsetMin = new Vector2(SelectBorder);
        face.OffsetMax = new Vector2(-SelectBorder);
        list.slotImg = Ui.Image(face, Color.White, Ui.ArtOf(world).Face(UiFace.Panel, (int)(Cell - 2 * SelectBorder), (int)(Cell - 2 * SelectBorder)));
        list.iconImg = Ui.Image(rect, "Icon", new Vector2(0.14f, 0.2f), new Vector2(0.86f, 0.92f), Ui.Picture(world, SpriteSetNames.runePack), Color.White);
        list.iconImg.PreserveAspect = true;
        var plate = Ui.Area(rect, "GradePlate", new Vector2(0.04f, 0.03f), new Vector2(0.46f, 0.3f));
        // The plate is decoration and is taken out of pointer hits, as the mounted band is below.
        Ui.Image(plate, ArtPalette.Ink).RaycastTarget = false;
        list.gradeText = Ui.Text(plate, "Grade", Vector2.Zero, Vector2.One, 20f, ArtPalette.White);
        var used = Ui.Area(rect, "Used", new Vector2(0f, 0.8f), Vector2.One);
        Ui.Image(used, ArtPalette.Gold).RaycastTarget = false;
        Ui.Text(used, "Caption", Vector2.Zero, Vector2.One, 14f, ArtPalette.Ink, LocalizeManager.GetString(TextId.RuneMountedMark));
        // The whole band is stored, so switching this one object shows or hides colour and caption
        // together.
        list.used = used.GameObject;
        var button = card.AddComponent<Button>();
        button.TargetGraphic = list.slotImg;
        // The handler belongs to this card's own RuneList, so a tap already identifies the card.
        button.OnClick.AddListener(list.OnClickRuneList);
    }

    /// <summary>
    /// Tab 0 stands for all runes and tab i for type i - 1, so tab 3 shows the name and dot colour
    /// of type 2. Code reading runeTabArray has to keep that offset. The tabs get an empty click
    /// handler here, so what a tap does must be attached through the array.
    /// </summary>
    private static Button[] TypeTabs(RectTransform page)
    {
        var tabs = new Button[RunePanel.TabCount];
        for (var i = 0; i < tabs.Length; i++)
        {
            var caption = i == 0 ? LocalizeManager.GetString(TextId.SpendAll) : DataObtainRune.GetTypeText(i - 1, LocalizeManager.Localizer);
            // Spreads the tabs over the grid's height: the height the tabs leave free is split
            // evenly between them. The first tab ends level with the grid's top and the last
            // starts at GridY. With six tabs the spacing is (372 - 6 * 56) / 5 = 7.2. The formula
            // needs at least two tabs.
            var y = GridY + GridHeight - (i + 1) * TabHeight - i * ((GridHeight - RunePanel.TabCount * TabHeight) / (RunePanel.TabCount - 1));
            tabs[i] = Ui.Button(page, "RuneTab" + i, 20, y, TabWidth, TabHeight, caption, static () => { }, size: 22);
            // The first tab starts at full strength and the others faded, which matches a page
            // opening on all runes.
            tabs[i].GameObject.AddComponent<FadingGroup>().Alpha = i == 0 ? 1f : RunePanel.FadedTabAlpha;
            if (i > 0) TypeDot(tabs[i].GetComponent<RectTransform>()!, i - 1);
        }
        return tabs;
    }

    // A dot of the type's colour, so the tab and the effect texts read alike.
    private static void TypeDot(RectTransform tab, int type) =>
        Ui.Image(Ui.Box(tab, "Dot", 6, TabHeight - 18, 10, 10), DataObtainRune.TypeColorOf(type)).RaycastTarget = false;

    /// <summary>
    /// Texts start empty and are filled through the panel's fields. The mount, clean, mix and maker
    /// buttons are made with empty handlers, so their actions have to come from code holding the
    /// panel; break-down is wired directly to Disassemble.
    /// </summary>
    private static void Selected(RectTransform page, RunePanel panel)
    {
        var info = Ui.Panel(page, "RuneSelected", MiddleX, 300, MiddleWidth, 184, UiFace.Bar);
        panel.runeTitleText = Ui.Text(info, "Title", 10, 140, MiddleWidth - 20, 40, "", 26, TextAnchor.MiddleLeft, ArtPalette.Gold);
        panel.runeTypeText = Ui.Text(info, "Type", 10, 112, MiddleWidth - 20, 28, "", 20, TextAnchor.MiddleLeft, ArtPalette.Mist);
        panel.runeDescText = Ui.Text(info, "Description", 10, 6, MiddleWidth - 20, 104, "", 19, TextAnchor.UpperLeft, ArtPalette.White);
        // Two buttons share the column with 8 between them: (280 - 8) / 2 = 136 each, the second
        // starting at 668 + 136 + 8 = 812 and ending at the column's edge, 948.
        var half = (MiddleWidth - 8) / 2;
        panel.runeMoutingBtn = Ui.Button(page, "RuneMount", MiddleX, 206, half, 88, LocalizeManager.GetString(TextId.Equip), static () => { }, size: 26);
        // The label is found by the child name "Caption", so this relies on the name Ui.Button
        // gives it.
        panel.runeMoutingBtnText = panel.runeMoutingBtn.GameObject.FindChild("Caption")!.GetComponent<Label>();
        var breakDown = Ui.Button(page, "RuneBreak", MiddleX + half + 8, 206, half, 88, LocalizeManager.GetString(TextId.RuneBreakDown), panel.Disassemble, size: 22);
        GrowthLayout.StackCaption(breakDown);
        panel.priceText = GrowthLayout.PricePlate(breakDown.GetComponent<RectTransform>()!, "Price", 8, 8, half - 16, SpriteSetNames.currencySprites, CurrencyPainter.TrollToken);
        panel.runeDisassembleBtn = Ui.Button(page, "RuneClean", MiddleX, 160, MiddleWidth, 40, LocalizeManager.GetString(TextId.RuneCleanMode), static () => { }, size: 22);
        panel.runeMixBtn = Ui.Button(page, "RuneMixMode", MiddleX, GridY, half, 44, LocalizeManager.GetString(TextId.RuneMix), static () => { }, size: 22);
        panel.runeMakeBtn = Ui.Button(page, "RuneMakeMode", MiddleX + half + 8, GridY, half, 44, LocalizeManager.GetString(TextId.RuneMakerTitle), static () => { }, size: 20);
    }

    /// <summary>
    /// Slot and effect line s both belong to rune type s, and the two arrays must stay in that
    /// order. The column and the text panel share the same bottom and height, so one y serves both.
    /// </summary>
    private static void Slots(RectTransform page, RunePanel panel)
    {
        var world = page.World;
        var column = Ui.Box(page, "RuneSlots", SlotX, GridY, Ui.Width - SlotX - 20, GridHeight);
        var texts = Ui.Panel(page, "RuneEffects", SlotX + SlotSize + 6, GridY, Ui.Width - SlotX - SlotSize - 26, GridHeight, UiFace.Bar);
        var slots = new RuneMounting[DataRune.TypeCount];
        var lines = new Label[DataRune.TypeCount];
        for (var s = 0; s < slots.Length; s++)
        {
            // Counts down from the top and centres the slot in its step: slot 0 stands at 372 - 74
            // + 5 = 303, slot 4 at 372 - 370 + 5 = 7.
            var y = GridHeight - (s + 1) * SlotStep + (SlotStep - SlotSize) / 2;
            var slot = Ui.Panel(column, "RuneSlot" + s, 0, y, SlotSize, SlotSize, UiFace.PanelShaded);
            slot.GameObject.AddComponent<FadingGroup>();
            var mounting = slot.GameObject.AddComponent<RuneMounting>();
            mounting.slotImg = slot.GetComponent<UiImage>();
            mounting.iconImg = Ui.Image(slot, "Icon", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f), Ui.Picture(world, SpriteSetNames.runePack), Color.White);
            mounting.iconImg.PreserveAspect = true;
            // A slot starts without a picture, so an empty one doesn't show the default sprite.
            mounting.iconImg.Enabled = false;
            var plate = Ui.Area(slot, "GradePlate", Vector2.Zero, new Vector2(0.5f, 0.34f));
            Ui.Image(plate, ArtPalette.Ink).RaycastTarget = false;
            mounting.gradeText = Ui.Text(plate, "Grade", Vector2.Zero, Vector2.One, 16f, ArtPalette.White);
            mounting.gradePlate = plate.GameObject;
            Ui.Image(Ui.Box(slot, "Dot", SlotSize - 14, SlotSize - 14, 10, 10), DataObtainRune.TypeColorOf(s)).RaycastTarget = false;
            var button = slot.GameObject.AddComponent<Button>();
            button.TargetGraphic = mounting.slotImg;
            button.OnClick.AddListener(mounting.OnClick);
            slots[s] = mounting;
            lines[s] = Ui.Text(texts, "Effect" + s, 8, y - (SlotStep - SlotSize) / 2 + 2, texts.SizeDelta.X - 14, SlotStep - 4, "", 18, TextAnchor.MiddleLeft, ArtPalette.White);
        }
        panel.moutingArray = slots;
        panel.totalInfoTextArray = lines;
    }
}
