using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Lobby;
using Game.Art.Ui;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>"NewMenu": the first lobby, its header over an empty stage until the lobby pages arrive.</summary>
public static class NewMenuScene
{
    private const float HeaderHeight = 90f;
    private const float CounterWidth = 230f;

    public static void Build(World world)
    {
        var root = Ui.Screen(world, "NewMenuCanvas", 540, 200, 200);

        var headerCanvas = Ui.Canvas(world, "HeaderCanvas", 1);
        var bar = Ui.Panel(headerCanvas, "Bar", -4, Ui.Height - HeaderHeight, Ui.Width + 8, HeaderHeight + 4, UiFace.Bar);
        var header = bar.GameObject.AddComponent<LobbyHeader>();
        var badge = Ui.Panel(bar, "Level", 20, 14, 110, 62, UiFace.Badge);
        header.levelText = Ui.Text(badge, "Text", 0, 0, 110, 62, "", 28, TextAnchor.MiddleCenter, ArtPalette.Ink);
        header.nicknameText = Ui.Text(bar, "Nickname", 146, 40, 300, 40, "", 28, TextAnchor.MiddleLeft);
        var track = Ui.Panel(bar, "GaugeTrack", 146, 12, 300, 24, UiFace.Bar);
        var gauge = Ui.Box(track, "Gauge", 0, 0, 300, 24);
        header.expGauge = Ui.Face(gauge, UiFace.GaugeFill);
        header.expGauge.FillMethod = FillMethod.Horizontal;
        var icons = Ui.ArtOf(world).Get(SpriteSetNames.currencySprites);
        header.coinText = Counter(bar, "Coin", 520, icons[CurrencyPainter.Coin]);
        header.cashText = Counter(bar, "Cash", 768, icons[CurrencyPainter.Diamond]);
        header.trollTokenText = Counter(bar, "TrollToken", 1016, icons[CurrencyPainter.TrollToken]);
        if (GameManager.Instance is { } player) player.headerCanvas = headerCanvas.GameObject;
        Ui.Button(root, "PlayButton", (Ui.Width - 260) / 2, 60, 260, 96, LocalizeManager.GetString(TextId.PlayStage),
            () => GameManager.Instance?.StartStory(), size: 40);
    }

    private static Label Counter(RectTransform bar, string name, float x, Sprite icon)
    {
        var box = Ui.Panel(bar, name, x, 16, CounterWidth, 58, UiFace.Bar);
        Ui.Image(Ui.Box(box, "Icon", 8, 7, 44, 44), Color.White, icon);
        return Ui.Text(box, "Value", 58, 0, CounterWidth - 72, 58, "", 30, TextAnchor.MiddleRight);
    }
}
