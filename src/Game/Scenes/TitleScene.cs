/*
 * Builds the title screen in one pass and wires its widgets to the components that run it. Build
 * makes the base canvas and start button first, then the two pickers, the pop-up panels and the
 * logo, storing labels and objects in the fields of CompanyPanel, LanguagePanel and ServerPanel. A
 * ServerManager, if there is one, receives its server panel and network error panel along the way.
 * Its selection starts last, when those references are in place. Sort orders stack the layers:
 * title 0, logo 5, pop-ups 10.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Boot;
using Game.Core;

namespace Game.Scenes;

/// <summary>"Title": logo, server and language pickers, start button, and the version check's panels.</summary>
public static class TitleScene
{
    /// <summary>
    /// Both panels receive this as their row height, while the entries are built 4 units lower, at
    /// 56.
    /// </summary>
    private const float RowHeight = 60f;
    private const float PickerWidth = 520f;
    private const float PickerMargin = 40f;
    // The pickers sit at the top corners so their lists open down over the emblem, clear of the bottom edge.
    private const float PickerY = 520f;

    public static void Build(World world)
    {
        var root = Ui.Screen(world, "TitleCanvas", 555, 290, 170);
        Ui.Text(root, "Name", 290, 190, 700, 90, "FIST BREAKER", 72, TextAnchor.MiddleCenter, ArtPalette.Gold);

        // Added before the button, whose click handler is bound to this component's StartGame.
        var company = root.GameObject.AddComponent<CompanyPanel>();
        root.GameObject.AddComponent<DeviceManager>();
        var start = Ui.Button(root, "StartBtn", 460, 50, 360, 96, S(TextId.LanguagePanelStart), company.StartGame, size: 34);
        // The button starts hidden, and the company panel keeps the reference needed to show it.
        start.GameObject.SetActive(false);
        company.startBtnObj = start.GameObject;
        // The hint shows with the button it speaks of.
        var hint = Ui.Text(start, "Hint", 0, 100, 360, 36, S(TextId.TapToStart), 24, TextAnchor.MiddleCenter, ArtPalette.Mist);

        var languagePanel = BuildLanguagePanel(root);
        // The localize fields hand the language panel labels built elsewhere, since S reads a text
        // only once, at build time.
        languagePanel.localize415 = BuildServerPanel(root);
        languagePanel.localize416 = hint;
        // Ui.Button names its text child "Caption"; renaming it there would make this lookup fail
        // with a null reference.
        languagePanel.localize85 = start.GameObject.FindChild("Caption")!.GetComponent<Label>();
        BuildCompanyPanels(root, company);
        BuildLogo(world);
        FocusRingLayout.Add(world, world.CreateObject("TitleManagers"));
        // Must stay after BuildServerPanel and BuildCompanyPanels, which give the manager its
        // panels. Without a manager the selection is skipped.
        ServerManager.Instance?.StartSelection();
    }

    /// <summary>Builds the server picker; returns its caption, which follows a language pick.</summary>
    private static Label BuildServerPanel(RectTransform root)
    {
        var holder = Ui.Box(root, "ServerPanel", PickerMargin, PickerY, PickerWidth, 150);
        var panel = holder.GameObject.AddComponent<ServerPanel>();
        panel.rowHeight = RowHeight;
        var content = Ui.Box(holder, "Content", 0, 0, PickerWidth, 150);
        // Only the content is hidden; the holder with the ServerPanel component stays active, so
        // the panel can show it later.
        content.GameObject.SetActive(false);
        panel.parentObj = content.GameObject;
        var label = Ui.Text(content, "Label", 0, 96, PickerWidth, 50, S(TextId.ServerLabel) + ": ", 28, TextAnchor.MiddleLeft, ArtPalette.Mist);
        BuildPreview(content, panel);
        // Made after the preview, so the open list draws over it.
        var list = Ui.Box(content, "List", 0, 40, PickerWidth, RowHeight - 4);
        // Entries are made on demand, one per call, named by server id. Entry sets no position, so
        // each row starts at the list's lower-left corner until it is moved.
        panel.buttonFactory = data => Entry<ServerChangeBtn>(list, data.serverId, data.Label);
        if (ServerManager.Instance is { } manager) manager.serverPanel = panel;
        return label;
    }

    /// <summary>This device's hero on the selected server, under the picker: the hero's place, nickname and level.</summary>
    private static void BuildPreview(RectTransform content, ServerPanel panel)
    {
        // Spans y -44 to 28 in the content, so it hangs below the picker and stays clear of the
        // list row that starts at 40.
        var preview = Ui.Panel(content, "Preview", 0, -44, PickerWidth, 72, UiFace.Bar);
        BuildHero(Ui.Box(preview, "Hero", 8, 6, 60, 60), panel);
        panel.nicknameText = Ui.Text(preview, "Nickname", 80, 0, 300, 72, "", 28, TextAnchor.MiddleLeft);
        var badge = Ui.Panel(preview, "LevelBadge", PickerWidth - 122, 14, 110, 44, UiFace.Badge);
        panel.levelText = Ui.Text(badge, "Level", 0, 0, 110, 44, "lv.0", 26, TextAnchor.MiddleCenter, ArtPalette.Ink);
    }

    /// <summary>The hero's cape behind, its mask, and a glove on each side, from the run's packs; bare until a probe is shown.</summary>
    private static void BuildHero(RectTransform hero, ServerPanel panel)
    {
        // Sprite sets go in first, then the four images, and SetCharacter runs only once these are
        // assigned.
        var art = Ui.ArtOf(hero.World);
        panel.maskSps = art.Get(SpriteSetNames.maskPack);
        panel.gloveSps = art.Get(SpriteSetNames.glovePack);
        panel.capeSps = art.Get(SpriteSetNames.capePack);
        UiImage Part(string name, float x, float y, float size) =>
            Ui.Image(Ui.Box(hero, name, x, y, size, size), Engine.Rendering.Color.White);
        // Creation order is draw order, so the cape must come first to lie behind the mask and
        // gloves. In the 60-unit box the cape (6 to 54) and mask (12 to 48) are centred, and the
        // gloves (-4 to 18, 42 to 64) stick out 4 units on each side.
        panel.capeSr = Part("Cape", 6, 0, 48);
        panel.maskSr = Part("Mask", 12, 14, 36);
        panel.gloveLSr = Part("GloveL", -4, 2, 22);
        panel.gloveRSr = Part("GloveR", 42, 2, 22);
        foreach (var part in new[] { panel.capeSr, panel.maskSr, panel.gloveLSr, panel.gloveRSr }) part.RaycastTarget = false;
        panel.SetCharacter(null);
    }

    private static LanguagePanel BuildLanguagePanel(RectTransform root)
    {
        // The left edge is 1280 - 40 - 520 = 720, which mirrors the server picker at 40 to 560.
        var holder = Ui.Box(root, "LanguagePanel", Ui.Width - PickerMargin - PickerWidth, PickerY, PickerWidth, 150);
        var panel = holder.GameObject.AddComponent<LanguagePanel>();
        panel.rowHeight = RowHeight;
        var content = Ui.Box(holder, "Content", 0, 0, PickerWidth, 150);
        content.GameObject.SetActive(false);
        panel.inPanelObj = content.GameObject;
        panel.localize414 = Ui.Text(content, "Label", 0, 96, PickerWidth, 50, S(TextId.LanguageLabel) + ": ", 28, TextAnchor.MiddleLeft, ArtPalette.Mist);
        var list = Ui.Box(content, "List", 0, 40, PickerWidth, RowHeight - 4);
        // One entry per enum value, so a new ClientLanguage member gets a row without a change
        // here. The member's name becomes the object name, and LanguageNames supplies the caption.
        foreach (var language in Enum.GetValues<ClientLanguage>())
        {
            var btn = Entry<LanguageChangeBtn>(list, language.ToString(), LanguageNames.Of(language));
            btn.language = language;
            btn.panel = panel;
            panel.btnList.Add(btn);
        }
        return panel;
    }

    /// <summary>One drop-down entry: a row with an arrow and a caption, clicking it calls the entry's <c>Btn</c>.</summary>
    private static T Entry<T>(RectTransform list, string name, string caption) where T : DropDownButton, new()
    {
        // SizeDelta is the list's real size only because Ui.Box puts both anchors on one point; a
        // stretched list would give a wrong width here.
        var width = list.SizeDelta.X;
        var row = UiSetup.CreateElement(list.World, name, list.Transform);
        row.AnchorMin = row.AnchorMax = Vector2.Zero;
        row.Pivot = Vector2.Zero;
        row.SizeDelta = new Vector2(width, list.SizeDelta.Y);
        // Needs SizeDelta set above, because the face is painted at that size. It also adds the
        // UiImage that the button takes as its target graphic below.
        Ui.Face(row, UiFace.Panel);
        var entry = row.GameObject.AddComponent<T>();
        var button = row.GameObject.AddComponent<Button>();
        button.TargetGraphic = row.GetComponent<UiImage>();
        button.OnClick.AddListener(entry.Btn);
        var arrow = Ui.Box(row, "Arrow", 10, 14, 28, 28);
        // The arrow lets the pointer through, so a click on it still reaches the row's button.
        Ui.Image(arrow, Engine.Rendering.Color.White, Ui.Picture(list.World, SpriteSetNames.arrowSprites)).RaycastTarget = false;
        arrow.GameObject.SetActive(false);
        entry.arrowObj = arrow.GameObject;
        Ui.Text(row, "Caption", 50, 0, width - 60, list.SizeDelta.Y, caption, 28, TextAnchor.MiddleLeft, ArtPalette.Ink);
        return entry;
    }

    private static void BuildCompanyPanels(RectTransform root, CompanyPanel company)
    {
        // Order 10 puts the panels over the logo's 5, so a message can show while the logo is
        // still up.
        var overlay = Ui.Canvas(root.World, "TitleOverlay", 10, root.Transform);
        company.loadingPanelObj = Ui.MessageBox(overlay, "LoadingPanel", "", out var loading).GameObject;
        FromTables(loading, TextId.LoadingTitle, "...");
        // Unlike its neighbours this box gets no table text; its label goes to the company panel,
        // which supplies the message.
        company.serverStatePanelObj = Ui.MessageBox(overlay, "ServerStatePanel", "", out var stateText).GameObject;
        company.serverStateText = stateText;
        company.networkingErrorPanelObj = Ui.MessageBox(overlay, "NetworkingErrorPanel", "", out var error).GameObject;
        FromTables(error, TextId.NetworkErrorPanel);
        var update = Ui.Text(overlay, "NeedUpdateText", 340, 500, 600, 50, "", 30, TextAnchor.MiddleCenter, ArtPalette.Gold);
        FromTables(update, TextId.UpdateAvailable);
        // Ui.MessageBox hides its own root, but this is a plain label and has to be hidden here.
        update.GameObject.SetActive(false);
        company.needUpdateTextObj = update.GameObject;
        // The manager and the company panel share this one object, so either can show or hide it.
        if (ServerManager.Instance is { } manager) manager.networkErrorPanelObj = company.networkingErrorPanelObj;
    }

    private static void BuildLogo(World world)
    {
        var logo = Ui.Canvas(world, "Logo", 5);
        var fade = logo.GameObject.AddComponent<FadingGroup>();
        Ui.Fill(logo, "Backdrop", ArtPalette.Night);
        Ui.Emblem(logo, 540, 300, 200);
        Ui.Text(logo, "Studio", 340, 200, 600, 60, "FIST BREAKER", 48, TextAnchor.MiddleCenter, ArtPalette.Gold);
        // LogoScene gets the fading group of its own canvas, so the backdrop, emblem and studio
        // text under it belong to one group.
        logo.GameObject.AddComponent<LogoScene>().anim = fade;
    }

    // The panels show after a language pick: each reads its text as it shows.
    private static void FromTables(Label label, int id, string suffix = "") =>
        label.GameObject.AddComponent(new TextTableLabel { textId = id, suffix = suffix });

    private static string S(int id) => LocalizeManager.GetString(id);
}
