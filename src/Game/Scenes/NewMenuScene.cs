using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>"NewMenu": the first lobby, its header over an empty stage until the lobby pages arrive.</summary>
public static class NewMenuScene
{
    private const float HeaderHeight = 90f;

    public static void Build(World world)
    {
        var root = Ui.Screen(world, "NewMenuCanvas", 540, 200, 200);

        var headerCanvas = Ui.Canvas(world, "HeaderCanvas", 1);
        var bar = Ui.Box(headerCanvas, "Bar", 0, Ui.Height - HeaderHeight, Ui.Width, HeaderHeight);
        Ui.Image(bar, Palette.Panel);
        var header = bar.GameObject.AddComponent<LobbyHeader>();
        var badge = Ui.Panel(bar, "Level", 16, 14, 110, 62, Palette.Accent);
        header.levelText = Ui.Text(badge, "Text", 0, 0, 110, 62, "", 28, TextAnchor.MiddleCenter, Palette.Night);
        header.nicknameText = Ui.Text(bar, "Nickname", 140, 40, 300, 40, "", 28, TextAnchor.MiddleLeft);
        var track = Ui.Panel(bar, "GaugeTrack", 140, 14, 300, 20, Palette.Night);
        header.expGauge = Ui.Image(Ui.Box(track, "Gauge", 0, 0, 300, 20), Palette.Gauge, Art.RoundedPanel);
        header.expGauge.FillMethod = FillMethod.Horizontal;
        header.coinText = Counter(bar, "Coin", 520, Art.Disc, Palette.Coin);
        header.cashText = Counter(bar, "Cash", 780, Art.Gem, Palette.Diamond);
        header.trollTokenText = Counter(bar, "TrollToken", 1020, Art.Disc, Palette.Token);
        if (GameManager.Instance is { } player) player.headerCanvas = headerCanvas.GameObject;
        Ui.Button(root, "PlayButton", (Ui.Width - 260) / 2, 60, 260, 96, LocalizeManager.GetString(TextId.PlayStage),
            () => GameManager.Instance?.StartStory(), size: 40);
    }

    private static Label Counter(RectTransform bar, string name, float x, Engine.Rendering.Sprite icon, Engine.Rendering.Color color)
    {
        var box = Ui.Panel(bar, name, x, 18, 230, 54, Palette.Night);
        Ui.Image(Ui.Box(box, "Icon", 10, 11, 32, 32), color, icon);
        return Ui.Text(box, "Value", 50, 0, 170, 54, "", 28, TextAnchor.MiddleRight);
    }
}
