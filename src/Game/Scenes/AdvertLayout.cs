using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Lobby.UI;
using Game.Social.Adverts;

namespace Game.Scenes;

/// <summary>The free-diamonds button and the ad-boost badge on the home page, and the run-long advert panel.</summary>
public static class AdvertLayout
{
    private const int PanelOrder = 45;
    private const float BandY = 566f;

    public static void BuildHomeButtons(World world, RectTransform homePage)
    {
        var dia = Ui.Panel(homePage, "FreeDiamonds", 600, BandY, 226, 56, UiFace.Button);
        var button = dia.GameObject.AddComponent<OvixAdsBtn>();
        button.btn = dia.GameObject.AddComponent<Button>();
        button.btn.TargetGraphic = dia.GetComponent<UiImage>();
        var icon = Ui.ArtOf(world).Get(SpriteSetNames.currencySprites)[CurrencyPainter.Diamond];
        Ui.Image(Ui.Box(dia, "Icon", 6, 10, 40, 40), Color.White, icon).RaycastTarget = false;
        button.diaText = Ui.Text(dia, "Dia", 44, 10, 40, 40, "", 24, TextAnchor.MiddleCenter, ArtPalette.Ink);
        button.inText = Ui.Text(dia, "Caption", 86, 26, 136, 28, "", 22, TextAnchor.MiddleCenter, ArtPalette.Ink);
        button.hintText = Ui.Text(dia, "Hint", 86, 7, 136, 20, "", 18, TextAnchor.MiddleCenter, ArtPalette.Ink);

        // The band over the rank strip is one button high, so the badge's two sizes are its width and height there.
        var boost = Ui.Panel(homePage, "AdsBoost", 834, BandY, 116, 56, UiFace.Badge);
        var badge = boost.GameObject.AddComponent<AdsBoostIcon>();
        badge.rect = boost;
        badge.big = new(116, 56);
        badge.small = new(96, 46);
        badge.btn = boost.GameObject.AddComponent<Button>();
        badge.btn.TargetGraphic = boost.GetComponent<UiImage>();
        Ui.Text(boost, "Caption", 4, 28, 108, 26, "EXP x2", 20, TextAnchor.MiddleCenter, ArtPalette.Ink);
        badge.text = Ui.Text(boost, "Time", 2, 6, 112, 22, "", 17, TextAnchor.MiddleCenter, ArtPalette.Ink);
    }

    /// <summary>The advert panel over everything, kept across scenes: interstitials show at the end of play.</summary>
    public static AdvertPanel BuildPanel(World world)
    {
        var canvas = Ui.Canvas(world, "AdvertCanvas", PanelOrder);
        canvas.GameObject.KeepAcrossScenes = true;
        var panel = canvas.GameObject.AddComponent<AdvertPanel>();
        var root = Ui.Fill(canvas, "Advert", ArtPalette.BlueDark);
        Ui.Emblem(root, Ui.Width / 2 - 130, 300, 260);
        panel.titleText = Ui.Text(root, "Title", 40, 600, Ui.Width - 80, 70, "", 44, TextAnchor.MiddleCenter, ArtPalette.Gold);
        panel.countdownText = Ui.Text(root, "Countdown", 40, 200, Ui.Width - 80, 60, "", 32, TextAnchor.MiddleCenter);
        var track = Ui.Panel(root, "Track", 240, 160, Ui.Width - 480, 26, UiFace.Bar);
        panel.progress = Ui.Face(Ui.Box(track, "Fill", 0, 0, Ui.Width - 480, 26), UiFace.GaugeFill);
        panel.progress.FillMethod = FillMethod.Horizontal;
        Ui.Button(root, "AdvertClose", Ui.Width / 2 - 110, 50, 220, 76, LocalizeManager.GetString(TextId.Close), panel.Close, size: 30);
        root.GameObject.SetActive(false);
        panel.root = root.GameObject;
        return panel;
    }

    /// <summary>The lobby's back step closes the panel first, as its close control does.</summary>
    public static void AddBackStep(AllPanelController back)
    {
        if (AdvertPanel.Instance is { } panel) back.AddOverlay(BackStepOrder.Advert, new BackLayer("advert", () => panel.IsOpen, panel.Close));
    }
}
