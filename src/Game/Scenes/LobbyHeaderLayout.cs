using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Lobby.UI;
using Game.Social.Share;

namespace Game.Scenes;

/// <summary>
/// The lobby's header along the top: a back button, the level badge (with the level-up point button) and the
/// experience gauge and the nickname, the
/// worn mask, and the coins, diamonds and troll tokens, which roll toward each new balance.
/// </summary>
public static class LobbyHeaderLayout
{
    public const float Height = 90f;
    private const float CounterWidth = 214f;

    public static RectTransform Build(Engine.Core.World world, int sortOrder)
    {
        var canvas = Ui.Canvas(world, "HeaderCanvas", sortOrder);
        var bar = Ui.Panel(canvas, "Bar", -4, Ui.Height - Height, Ui.Width + 8, Height + 4, UiFace.Bar);
        var header = bar.GameObject.AddComponent<LobbyHeader>();
        var back = Ui.Panel(bar, "Back", 14, 14, 92, 62, UiFace.Button);
        Ui.Text(back, "Caption", 0, UiFacePainter.ButtonDrop, 92, 60 - UiFacePainter.ButtonDrop, "<", 40, TextAnchor.MiddleCenter, ArtPalette.Ink);
        back.GameObject.AddComponent<BackPanel>();
        var badge = Ui.Panel(bar, "Level", 118, 14, 110, 62, UiFace.Badge);
        header.levelText = Ui.Text(badge, "Text", 0, 0, 110, 62, "", 28, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // The level badge opens the player's own profile.
        var profile = badge.GameObject.AddComponent<Button>();
        profile.TargetGraphic = badge.GetComponent<UiImage>();
        profile.OnClick.AddListener(SocialButtonsLayout.OpenMyProfile);
        LevelUpButton(bar);
        header.nicknameText = Ui.Text(bar, "Nickname", 240, 42, 270, 38, "", 26, TextAnchor.MiddleLeft);
        var track = Ui.Panel(bar, "GaugeTrack", 240, 14, 270, 22, UiFace.Bar);
        var gauge = Ui.Box(track, "Gauge", 0, 0, 270, 22);
        header.expGauge = Ui.Face(gauge, UiFace.GaugeFill);
        header.expGauge.FillMethod = FillMethod.Horizontal;
        var maskFrame = Ui.Panel(bar, "Mask", 524, 12, 66, 66, UiFace.PanelShaded);
        var mask = Ui.Image(Ui.Box(maskFrame, "Icon", 5, 5, 56, 56), Color.White);
        mask.PreserveAspect = true;
        mask.RaycastTarget = false;
        header.maskIcon = mask;
        header.maskPicture = new StageWardrobe(Ui.ArtOf(world)).Mask;
        var icons = Ui.ArtOf(world).Get(SpriteSetNames.currencySprites);
        header.coinText = Counter(bar, "Coin", 606, icons[CurrencyPainter.Coin]);
        header.cashText = Counter(bar, "Cash", 830, icons[CurrencyPainter.Diamond]);
        // The diamonds open the ways to get free ones.
        var cash = header.cashText.Transform.Parent!.GameObject;
        var cashButton = cash.AddComponent<Button>();
        cashButton.TargetGraphic = cash.GetComponent<UiImage>();
        cashButton.OnClick.AddListener(() => GetDiaCanvas.Instance?.Open());
        header.trollTokenText = Counter(bar, "TrollToken", 1054, icons[CurrencyPainter.TrollToken]);
        return canvas;
    }

    /// <summary>A red "+" on the level badge's corner while stat points wait to be spent; it opens the stat page.</summary>
    private static void LevelUpButton(RectTransform bar)
    {
        var button = Ui.Button(bar, "BtnLevelUp", 200, 42, 46, 46, "+", static () => PageManager.Instance?.Select(PointPageLayout.PageName), size: 30);
        button.GetComponent<UiImage>()!.Color = ArtPalette.Red;
        button.GameObject.FindChild("Caption")!.GetComponent<Label>()!.Color = ArtPalette.White;
        button.GameObject.SetActive(false);
        if (Game.Core.GameManager.Instance is { } player) player.BtnLevelUp = button.GameObject;
    }

    private static Label Counter(RectTransform bar, string name, float x, Sprite icon)
    {
        var box = Ui.Panel(bar, name, x, 16, CounterWidth, 58, UiFace.Bar);
        Ui.Image(Ui.Box(box, "Icon", 8, 7, 44, 44), Color.White, icon).RaycastTarget = false;
        return Ui.Text(box, "Value", 58, 0, CounterWidth - 70, 58, "", 30, TextAnchor.MiddleRight);
    }
}
