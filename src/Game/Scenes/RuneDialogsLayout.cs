/*
 * Builds the dialogs that open above the rune page's modes and stores them in the RunePanel: two
 * yes/no confirms, the information panel of the maker, and the mix result. The confirms and the
 * information panel come from Dialog, which makes a disabled canvas with a centred box. The result
 * differs: its canvas stays enabled and its root object is inactive, because the animation
 * component lives on that root. Showing a dialog therefore means switching on the canvas or the
 * object, depending on which one it is.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.Runes;

namespace Game.Scenes;

/// <summary>The rune page's dialogs over its modes: the mix and make confirms, the maker's example panel and the result panel.</summary>
public static class RuneDialogsLayout
{
    /// <summary>
    /// The modes use DialogOrder itself, so confirms draw above them, and the result, one higher,
    /// draws above the confirms.
    /// </summary>
    public const int ConfirmOrder = GrowthLayout.DialogOrder + 2;
    public const int ResultOrder = GrowthLayout.DialogOrder + 3;

    public static void Build(World world, RunePanel panel)
    {
        panel.canvasMixConfirm = Confirm(world, "RuneMixConfirm", TextId.RuneMixConfirm, panel.MixRunes);
        panel.canvasMakeConfirm = Confirm(world, "RuneMakeConfirm", TextId.RuneMakeConfirm, panel.DoMakeRune);
        panel.runeInfo = Info(world);
        Result(world, panel);
    }

    /// <summary>A hidden canvas with a shade and a centred box; returns the canvas and the box.</summary>
    private static (Canvas Canvas, RectTransform Box) Dialog(World world, string name, int order, float width, float height)
    {
        var rect = Ui.Canvas(world, name, order);
        var canvas = rect.GetComponent<Canvas>()!;
        // Only the canvas is disabled. Its objects stay active, so components on them can be
        // filled while nothing is drawn.
        canvas.Enabled = false;
        var shade = Ui.Shade(rect, "Shade");
        // Half of the space left over goes on each side, so a dialog of another size stays centred
        // without changes here.
        return (canvas, Ui.Panel(shade, "Box", (Ui.Width - width) / 2, (Ui.Height - height) / 2, width, height));
    }

    /// <summary>
    /// The name is also the prefix of the buttons' names, such as RuneMixConfirmYes, which keeps
    /// the two confirms' buttons apart.
    /// </summary>
    private static Canvas Confirm(World world, string name, int messageId, Action yes)
    {
        var (canvas, box) = Dialog(world, name, ConfirmOrder, 620, 280);
        Ui.Text(box, "Message", 30, 130, 560, 120, LocalizeManager.GetString(messageId), 30, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // Yes runs just the action passed in, so hiding the canvas on that path is up to the
        // action. No hides it directly.
        Ui.Button(box, name + "Yes", 70, 30, 220, 80, LocalizeManager.GetString(TextId.Yes), yes);
        Ui.Button(box, name + "No", 330, 30, 220, 80, LocalizeManager.GetString(TextId.No), () => canvas.Enabled = false);
        return canvas;
    }

    private static RuneInfo Info(World world)
    {
        var (canvas, box) = Dialog(world, "RuneInfoPanel", ConfirmOrder, 820, 440);
        // The component is put on the canvas's own object and also given the canvas, through which
        // it can show or hide the panel.
        var info = canvas.GameObject.AddComponent<RuneInfo>();
        info.runeInfoCanvas = canvas;
        var frame = Ui.Panel(box, "IconFrame", 30, 190, 220, 220, UiFace.PanelShaded);
        info.runeImg = Ui.Image(Ui.Box(frame, "Icon", 20, 20, 180, 180), Color.White, Ui.Picture(world, SpriteSetNames.runePack));
        info.runeImg.PreserveAspect = true;
        info.runeImg.RaycastTarget = false;
        info.iconGradeText = GradePlate(frame, 6, 6, 70, 40, 26);
        info.runeNameAndGradeText = Ui.Text(box, "NameAndGrade", 280, 360, 510, 50, "", 28, TextAnchor.MiddleLeft, ArtPalette.Ink);
        info.runeTypeText = Ui.Text(box, "Type", 280, 320, 510, 36, "", 24, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        var text = Ui.Panel(box, "InfoPlate", 280, 190, 510, 124, UiFace.Bar);
        info.runeInfoText = Ui.Text(text, "Info", 12, 6, 486, 112, "", 22, TextAnchor.UpperLeft, ArtPalette.White);
        info.needRuneText = Ui.Text(box, "NeedRune", 30, 140, 220, 40, "", 28, TextAnchor.MiddleCenter, ArtPalette.Ink);
        info.needMaskTokenText = GrowthLayout.PricePlate(box, "TokenPrice", 280, 140, 240, SpriteSetNames.currencySprites, CurrencyPainter.TrollToken);
        info.needDiaText = GrowthLayout.PricePlate(box, "DiaPrice", 550, 140, 240, SpriteSetNames.currencySprites, CurrencyPainter.Diamond);
        info.makeBtn = Ui.Button(box, "RuneInfoMake", 280, 30, 300, 90, LocalizeManager.GetString(TextId.RuneMake), static () => { });
        // The plate is a child of the make button, so its position is relative to the button and
        // it moves with it.
        info.runeGradeInBtnText = GradePlate(info.makeBtn.GetComponent<RectTransform>()!, 8, 22, 60, 40, 24);
        Ui.Button(box, "RuneInfoClose", 600, 30, 190, 90, LocalizeManager.GetString(TextId.Close), info.Quit);
        return info;
    }

    /// <summary>
    /// Fills fields of both the panel and its animation, which work on the same widgets: the panel
    /// holds the icons and texts, and the animation the consumed icons and the new rune's frame.
    /// </summary>
    private static void Result(World world, RunePanel panel)
    {
        var rect = Ui.Canvas(world, "RuneResultCanvas", ResultOrder);
        var root = Ui.Shade(rect, "RuneResult");
        var anim = root.GameObject.AddComponent<RuneMixAnim>();
        var box = Ui.Panel(root, "Box", 290, 110, 700, 500);
        var title = Ui.Panel(box, "Title", 150, 430, 400, 56, UiFace.Badge);
        Ui.Text(title, "Caption", 0, 0, 400, 56, LocalizeManager.GetString(TextId.RuneNew), 30, TextAnchor.MiddleCenter, ArtPalette.Ink);
        var consumed = new UiImage[RunePanel.MixCount];
        for (var i = 0; i < consumed.Length; i++)
        {
            // Frames step by 74, 64 wide plus a gap of 10: the first starts at 30, the second at
            // 104. A ninth would end at 686 in the 700-wide box, so a MixCount above nine needs a
            // smaller step.
            var frame = Ui.Panel(box, "Consumed" + i, 30 + i * 74, 350, 64, 64, UiFace.PanelShaded);
            consumed[i] = Ui.Image(frame, "Icon", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f), Ui.Picture(world, SpriteSetNames.runePack), Color.White);
        }
        // Panel and animation share this one array, so an icon set through one is the icon the
        // other works on.
        panel.mixedRunes = consumed;
        anim.consumed = consumed;
        // The pivot moves to the middle so that scaling or turning the frame happens about its
        // centre, not a corner. The icon and grade plate are its children and follow it.
        var newFrame = Ui.PivotToCentre(Ui.Panel(box, "NewRune", 40, 140, 190, 190, UiFace.PanelShaded));
        panel.newRuneIcon = Ui.Image(newFrame, "Icon", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f), Ui.Picture(world, SpriteSetNames.runePack), Color.White);
        panel.newRuneIcon.PreserveAspect = true;
        panel.newRuneGrade = GradePlate(newFrame, 6, 6, 70, 40, 26);
        anim.newRune = newFrame;
        panel.newRuneName = Ui.Text(box, "Name", 260, 290, 410, 44, "", 30, TextAnchor.MiddleLeft, ArtPalette.Ink);
        panel.newRuneType = Ui.Text(box, "Type", 260, 254, 410, 34, "", 24, TextAnchor.MiddleLeft, ArtPalette.SteelDark);
        var text = Ui.Panel(box, "InfoPlate", 260, 130, 410, 118, UiFace.Bar);
        panel.newRuneInfo = Ui.Text(text, "Info", 12, 6, 386, 106, "", 22, TextAnchor.UpperLeft, ArtPalette.White);
        Ui.Button(box, "RuneResultSkip", 130, 30, 200, 80, LocalizeManager.GetString(TextId.Skip), panel.MixAnimSkip);
        Ui.Button(box, "RuneResultOk", 370, 30, 200, 80, LocalizeManager.GetString(TextId.Ok), panel.CloseResult);
        panel.mixAnim = anim;
        // Hides the shade, the box and the animation component together until a result is to be
        // shown.
        root.GameObject.SetActive(false);
    }

    private static Label GradePlate(RectTransform parent, float x, float y, float width, float height, float size)
    {
        var plate = Ui.Box(parent, "GradePlate", x, y, width, height);
        // Grade plates lie on top of other widgets, including the make button, so the backing
        // takes no pointer hits.
        Ui.Image(plate, ArtPalette.Ink).RaycastTarget = false;
        return Ui.Text(plate, "Grade", 0, 0, width, height, "", size, TextAnchor.MiddleCenter, ArtPalette.White);
    }
}
