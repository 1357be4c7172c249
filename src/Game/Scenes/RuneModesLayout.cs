/*
 * Builds the rune page's clean, mix and maker modes, each on its own disabled canvas, and then the
 * dialogs above them. ModeCanvas supplies what they share: the shade, title and back button. Each
 * mode then adds its grid, grade buttons, hint and action buttons, and stores in the RunePanel the
 * parts it switches or fills later. Every button calls back into that panel, so the layout itself
 * keeps no state.
 */
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Data;
using Game.Lobby.Runes;

namespace Game.Scenes;

/// <summary>
/// The rune page's three modes, each a canvas over the page below the header: its own grid at the page grid's place
/// (the cards move into it), grade buttons down the left, and its title, hint, pay buttons and back on the right.
/// </summary>
public static class RuneModesLayout
{
    public const int ModeOrder = GrowthLayout.DialogOrder;

    /// <summary>
    /// The right-hand column runs from 668 to 1260. The titles, hints and pay buttons are all
    /// placed from these two values.
    /// </summary>
    private const float RightX = 668f, RightWidth = 592f;
    private const float GradeWidth = 110f, GradeHeight = 60f;

    public static void Build(World world, RunePanel panel)
    {
        Clean(world, panel);
        Mix(world, panel);
        Maker(world, panel);
        RuneDialogsLayout.Build(world, panel);
    }

    private static void Clean(World world, RunePanel panel)
    {
        var (canvas, root) = ModeCanvas(world, "RuneCleanMode", TextId.RuneCleanMode, () => panel.ToggleClean(false));
        panel.canvasDisassemble = canvas;
        panel.listDisassembleRoot = RunePageLayout.Grid(root, "CleanGrid").Content;
        // The caption for everything comes first and pushes the grades down by one place, which
        // the loop undoes with i - 1.
        var captions = new[] { LocalizeManager.GetString(TextId.SpendAll) }.Concat(Enumerable.Range(0, DataRune.GradeCount).Select(DataBox.GradeText)).ToArray();
        for (var i = 0; i < captions.Length; i++)
        {
            // Row 0 gives -1, the value Filter receives for all grades, and row 1 gives grade 0.
            // The local is new on each pass, so each lambda keeps its own number; capturing i
            // would leave them all with its final value.
            var grade = i - 1;
            GradeButton(root, "CleanGrade" + i, i, captions[i], () => panel.Filter(grade));
        }
        Hint(root, LocalizeManager.GetString(TextId.RuneBreakNothingMarked));
        var breakDown = Ui.Button(root, "CleanBreak", RightX, 200, 300, 110, LocalizeManager.GetString(TextId.RuneBreakDown), panel.Disassemble, size: 28);
        // Caption and price share one button, so the caption is rearranged before the price plate
        // is added.
        GrowthLayout.StackCaption(breakDown);
        panel.priceClearText = GrowthLayout.PricePlate(breakDown.GetComponent<RectTransform>()!, "Price", 20, 12, 260, SpriteSetNames.currencySprites, CurrencyPainter.TrollToken);
    }

    private static void Mix(World world, RunePanel panel)
    {
        var (canvas, root) = ModeCanvas(world, "RuneMixMode", TextId.RuneMix, () => panel.ToggleMix(false));
        panel.canvasMix = canvas;
        panel.listMixRoot = RunePageLayout.Grid(root, "MixGrid").Content;
        panel.filterTabsForMix = GradeTabs(root, "MixGrade", panel.FilterForMix, panel.idleTabColor);
        panel.mixHint = Hint(root, "");
        (panel.btnMix, panel.mixNeedMaskToken) = PayButton(root, "MixByToken", 0, CurrencyPainter.TrollToken, panel.Mix);
        (panel.btnMixDia, panel.mixNeedDia) = PayButton(root, "MixByDia", 1, CurrencyPainter.Diamond, panel.Mix_Dia);
        // Both ways to pay start hidden, and the panel holds the buttons so that it can show them.
        panel.btnMix.GameObject.SetActive(false);
        panel.btnMixDia.GameObject.SetActive(false);
    }

    private static void Maker(World world, RunePanel panel)
    {
        var (canvas, root) = ModeCanvas(world, "RuneMakerMode", TextId.RuneMakerTitle, panel.OnClickEscapeFromRuneMaker);
        panel.canvasMake = canvas;
        // This box and the ones below only group widgets. Each starts at 0, 0 with the full screen
        // size, so its children use the same coordinates as the root and a whole group can be
        // switched through one object.
        var examples = Ui.Box(root, "ExampleView", 0, 0, Ui.Width, Ui.Height);
        panel.listShowWindowRoot = RunePageLayout.Grid(examples, "ExampleGrid").Content;
        var owned = Ui.Box(root, "OwnedView", 0, 0, Ui.Width, Ui.Height);
        panel.listMakeRoot = RunePageLayout.Grid(owned, "MakeGrid").Content;
        // The position in the array is the mode index: 0 for the examples, 1 for the owned runes.
        // btnsByModeIndex below must keep the same order.
        panel.scrollViewByModeIndex = [examples.GameObject, owned.GameObject];
        var grades = Ui.Box(root, "MakeGrades", 0, 0, Ui.Width, Ui.Height);
        panel.filterTabsForMake = GradeTabs(grades, "MakeGrade", panel.FilterForMake, panel.idleTabColor);
        // Unlike the two arrays, this is a single object, so the grade buttons are switched as one
        // group.
        panel.gradeTapByModeIndex = grades.GameObject;
        panel.hintForMakingRune = Hint(root, "");
        var pick = Ui.Box(root, "PickButtons", 0, 0, Ui.Width, Ui.Height);
        Ui.Button(pick, "MakeInfo", RightX, 220, 300, 80, LocalizeManager.GetString(TextId.SkillInfo), panel.OnClickRuneInfo, size: 28);
        var pay = Ui.Box(root, "MakeButtons", 0, 0, Ui.Width, Ui.Height);
        (_, panel.makeNeedMaskTokenText) = PayButton(pay, "MakeByToken", 0, CurrencyPainter.TrollToken, panel.MakeWithMaskToken);
        (_, panel.makeNeedDiaText) = PayButton(pay, "MakeByDia", 1, CurrencyPainter.Diamond, panel.MakeWithDia);
        // Index 0 goes with the example grid and offers the information button, while index 1 goes
        // with the owned grid and offers the two ways to pay.
        panel.btnsByModeIndex = [pick.GameObject, pay.GameObject];
    }

    /// <summary>A hidden canvas below the header with its title and back button; returns the canvas and its shade.</summary>
    private static (Canvas Canvas, RectTransform Root) ModeCanvas(World world, string name, int titleId, Action back)
    {
        var rect = Ui.Canvas(world, name, ModeOrder);
        var canvas = rect.GetComponent<Canvas>()!;
        canvas.Enabled = false;
        // Stops at the header's lower edge, so the header stays uncovered while a mode is open.
        var root = Ui.Box(rect, "Shade", 0, 0, Ui.Width, Ui.Height - LobbyHeaderLayout.Height);
        // Nearly opaque: the page's own tabs and buttons under a mode must not read as part of it.
        Ui.Image(root, ArtPalette.Night.WithAlpha(0.96f));
        var title = Ui.Panel(root, "Title", RightX, GrowthLayout.Top - 70, RightWidth, 62, UiFace.Badge);
        Ui.Text(title, "Caption", 0, 0, RightWidth, 62, LocalizeManager.GetString(titleId), 32, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // Its right edge stays 20 from the side of the screen, since 200 of the 220 subtracted is
        // the button's width.
        Ui.Button(root, name + "Back", Ui.Width - 20 - 200, GrowthLayout.Bottom + 8, 200, 80, LocalizeManager.GetString(TextId.Back), back, size: 28);
        return (canvas, root);
    }

    private static Label Hint(RectTransform root, string text)
    {
        // Spans 330 to 450, which keeps it clear of the pay buttons that end at 310.
        var plate = Ui.Panel(root, "Hint", RightX, 330, RightWidth, 120, UiFace.Bar);
        return Ui.Text(plate, "Text", 16, 8, RightWidth - 32, 104, text, 24, TextAnchor.MiddleCenter, ArtPalette.White);
    }

    private static void GradeButton(RectTransform root, string name, int row, string caption, Action onClick)
    {
        // Rows go down from the grid's top edge. Row 0 starts 60 below it, so its top is level
        // with the grid, and row 1 starts 130 below, leaving a gap of 10.
        var y = RunePageLayout.GridY + RunePageLayout.GridHeight - (row + 1) * (GradeHeight + 10) + 10;
        Ui.Button(root, name, 20, y, GradeWidth, GradeHeight, caption, onClick, size: 28);
    }

    /// <summary>One button per grade calling <paramref name="filter"/>; their faces, which the page tints to show the chosen grade.</summary>
    private static UiImage[] GradeTabs(RectTransform root, string name, Action<int> filter, Engine.Rendering.Color idle)
    {
        var faces = new UiImage[DataRune.GradeCount];
        for (var g = 0; g < faces.Length; g++)
        {
            // The for loop has a single g shared by all passes, so each lambda needs this copy to
            // pass its own grade.
            var grade = g;
            GradeButton(root, name + g, g, DataBox.GradeText(g), () => filter(grade));
            // GradeButton returns nothing, so the button is found by the name just given to it.
            // That name must be unique under this root, or another object's image could be tinted
            // instead.
            faces[g] = root.GameObject.FindChild(name + g)!.GetComponent<UiImage>()!;
            faces[g].Color = idle;
        }
        return faces;
    }

    private static (Button Button, Label Price) PayButton(RectTransform root, string name, int column, int currency, Action onClick)
    {
        // Column 0 starts at 668 and column 1 at 978, ending at 1258, just inside the right-hand
        // column. Any currency other than Diamond gets the token caption, so a third currency
        // would need its own case.
        var button = Ui.Button(root, name, RightX + column * 310, 200, 280, 110, LocalizeManager.GetString(currency == CurrencyPainter.Diamond ? TextId.Diamonds : TextId.TrollTokens), onClick, size: 26);
        GrowthLayout.StackCaption(button);
        return (button, GrowthLayout.PricePlate(button.GetComponent<RectTransform>()!, "Price", 20, 12, 240, SpriteSetNames.currencySprites, currency));
    }

}
