using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Boot;
using Game.Core;

namespace Game.Scenes;

/// <summary>"Title": logo, server and language pickers, start button, and the version check's panels.</summary>
public static class TitleScene
{
    private const float RowHeight = 60f;

    public static void Build(World world)
    {
        var root = Ui.Screen(world, "TitleCanvas", 560, 430, 160);
        Ui.Text(root, "Name", 340, 350, 600, 80, "FIST BREAKER", 64, TextAnchor.MiddleCenter, Palette.Accent);

        var company = root.GameObject.AddComponent<CompanyPanel>();
        var start = Ui.Button(root, "StartBtn", 490, 60, 300, 84, S(TextId.TapToStart), company.StartGame, size: 34);
        start.GameObject.SetActive(false);
        company.startBtnObj = start.GameObject;

        var languagePanel = BuildLanguagePanel(root);
        BuildServerPanel(root);
        languagePanel.localize416 = start.GameObject.GetComponentInChildren<Label>(includeHidden: true);
        BuildCompanyPanels(root, company);
        BuildLogo(world);
        ServerManager.Instance?.StartSelection();
    }

    private static void BuildServerPanel(RectTransform root)
    {
        var holder = Ui.Box(root, "ServerPanel", 60, 180, 560, 150);
        var panel = holder.GameObject.AddComponent<ServerPanel>();
        panel.rowHeight = RowHeight;
        var content = Ui.Box(holder, "Content", 0, 0, 560, 150);
        content.GameObject.SetActive(false);
        panel.parentObj = content.GameObject;
        Ui.Text(content, "Label", 0, 96, 200, 50, S(TextId.ServerLabel) + ": ", 28, TextAnchor.MiddleLeft, Palette.Muted);
        panel.nicknameText = Ui.Text(content, "Nickname", 200, 0, 220, 40, "", 26, TextAnchor.MiddleLeft);
        panel.levelText = Ui.Text(content, "Level", 420, 0, 140, 40, "lv.0", 26, TextAnchor.MiddleLeft, Palette.Accent);
        var list = Ui.Box(content, "List", 0, 40, 560, RowHeight - 4);
        panel.buttonFactory = data => Entry<ServerChangeBtn>(list, data.serverId, data.Label);
        if (ServerManager.Instance is { } manager) manager.serverPanel = panel;
    }

    private static LanguagePanel BuildLanguagePanel(RectTransform root)
    {
        var holder = Ui.Box(root, "LanguagePanel", 700, 180, 520, 150);
        var panel = holder.GameObject.AddComponent<LanguagePanel>();
        panel.rowHeight = RowHeight;
        var content = Ui.Box(holder, "Content", 0, 0, 520, 150);
        content.GameObject.SetActive(false);
        panel.inPanelObj = content.GameObject;
        panel.localize414 = Ui.Text(content, "Label", 0, 96, 300, 50, S(TextId.LanguageLabel) + ": ", 28, TextAnchor.MiddleLeft, Palette.Muted);
        panel.localize85 = Ui.Text(content, "Hint", 300, 96, 220, 50, S(TextId.LanguagePanelStart), 24, TextAnchor.MiddleRight, Palette.Muted);
        var list = Ui.Box(content, "List", 0, 40, 520, RowHeight - 4);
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
        var width = list.SizeDelta.X;
        var row = UiSetup.CreateElement(list.World, name, list.Transform);
        row.AnchorMin = row.AnchorMax = Vector2.Zero;
        row.Pivot = Vector2.Zero;
        row.SizeDelta = new Vector2(width, list.SizeDelta.Y);
        Ui.Image(row, Palette.Panel, Art.RoundedPanel);
        var entry = row.GameObject.AddComponent<T>();
        var button = row.GameObject.AddComponent<Button>();
        button.TargetGraphic = row.GetComponent<UiImage>();
        button.OnClick.AddListener(entry.Btn);
        var arrow = Ui.Box(row, "Arrow", 10, 14, 28, 28);
        Ui.Image(arrow, Palette.Accent, Art.Arrow).RaycastTarget = false;
        arrow.GameObject.SetActive(false);
        entry.arrowObj = arrow.GameObject;
        Ui.Text(row, "Caption", 50, 0, width - 60, list.SizeDelta.Y, caption, 28, TextAnchor.MiddleLeft);
        return entry;
    }

    private static void BuildCompanyPanels(RectTransform root, CompanyPanel company)
    {
        var overlay = Ui.Canvas(root.World, "TitleOverlay", 10, root.Transform);
        company.loadingPanelObj = Ui.MessageBox(overlay, "LoadingPanel", S(TextId.LoadingTitle) + "...", out _).GameObject;
        company.serverStatePanelObj = Ui.MessageBox(overlay, "ServerStatePanel", "", out var stateText).GameObject;
        company.serverStateText = stateText;
        company.networkingErrorPanelObj = Ui.MessageBox(overlay, "NetworkingErrorPanel", S(TextId.NetworkErrorPanel), out _).GameObject;
        var update = Ui.Text(overlay, "NeedUpdateText", 340, 500, 600, 50, S(TextId.UpdateAvailable), 30, TextAnchor.MiddleCenter, Palette.Accent);
        update.GameObject.SetActive(false);
        company.needUpdateTextObj = update.GameObject;
        if (ServerManager.Instance is { } manager) manager.networkErrorPanelObj = company.networkingErrorPanelObj;
    }

    private static void BuildLogo(World world)
    {
        var logo = Ui.Canvas(world, "Logo", 5);
        var fade = logo.GameObject.AddComponent<FadingGroup>();
        Ui.Fill(logo, "Backdrop", Palette.Night);
        Ui.Image(Ui.Box(logo, "Fist", 540, 300, 200, 200), Engine.Rendering.Color.White, Art.Fist);
        Ui.Text(logo, "Studio", 340, 200, 600, 60, "FIST BREAKER", 48, TextAnchor.MiddleCenter, Palette.Accent);
        logo.GameObject.AddComponent<LogoScene>().anim = fade;
    }

    private static string S(int id) => LocalizeManager.GetString(id);
}
