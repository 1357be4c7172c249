/*
 * Puts a button on the home page and builds two hidden overlays, a menu and a text screen, on one
 * separate canvas. The GamesServicePanel on that canvas handles the button presses and holds the
 * references it needs to show, hide and fill the overlays. With an AllPanelController present,
 * both overlays also join the home page's back-step row.
 */
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Core;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>The games-service button on the home page, its menu, and the screen the service asks for.</summary>
public static class GamesServiceLayout
{
    private const int MenuOrder = 22;

    public static GamesServicePanel Build(World world, RectTransform homePage)
    {
        var canvas = Ui.Canvas(world, "GamesServiceCanvas", MenuOrder);
        var panel = canvas.GameObject.AddComponent<GamesServicePanel>();
        Ui.Button(homePage, "GamesService", 1096, 566, 154, 56, LocalizeManager.GetString(TextId.GamesService), panel.OpenMenu, size: 22);

        var menuShade = Ui.Shade(canvas, "GamesMenu");
        var box = Ui.Panel(menuShade, "Box", 380, 150, 520, 420);
        Ui.Text(box, "Title", 20, 340, 480, 60, LocalizeManager.GetString(TextId.GamesService), 34, TextAnchor.MiddleCenter, ArtPalette.Ink);
        var sign = Ui.Button(box, "GamesSign", 60, 250, 400, 76, "", panel.SignInOrOut);
        // The sign button is made without words and its caption label is handed to the panel,
        // since the same button signs in and out.
        panel.signButtonText = sign.GameObject.FindChild("Caption")!.GetComponent<Label>();
        Ui.Button(box, "GamesAchievements", 60, 165, 400, 76, LocalizeManager.GetString(TextId.Achievements), panel.ShowAchievements);
        Ui.Button(box, "GamesLeaderboards", 60, 80, 400, 76, LocalizeManager.GetString(TextId.Leaderboards), panel.ShowLeaderboards);
        Ui.Button(box, "GamesMenuClose", 160, 12, 200, 60, LocalizeManager.GetString(TextId.Close), panel.CloseMenu, size: 26);
        menuShade.GameObject.SetActive(false);
        panel.menu = menuShade.GameObject;

        var screenShade = Ui.Shade(canvas, "GamesScreen");
        var screen = Ui.Panel(screenShade, "Box", 40, 30, 1200, 660);
        panel.screenTitle = Ui.Text(screen, "Title", 20, 590, 1160, 60, "", 36, TextAnchor.MiddleCenter, ArtPalette.Ink);
        // Two columns of 560 with a gap of 20 fill the 1200 wide panel between margins of 30;
        // index 0 is the left one.
        panel.columns =
        [
            Ui.Text(screen, "Left", 30, 100, 560, 480, "", 22, TextAnchor.UpperLeft, ArtPalette.Ink),
            Ui.Text(screen, "Right", 610, 100, 560, 480, "", 22, TextAnchor.UpperLeft, ArtPalette.Ink),
        ];
        Ui.Button(screen, "GamesScreenClose", 500, 20, 200, 66, LocalizeManager.GetString(TextId.Close), panel.CloseScreen, size: 26);
        screenShade.GameObject.SetActive(false);
        panel.screen = screenShade.GameObject;

        if (AllPanelController.Instance is { } back)
        {
            var row = back.Row(PageManager.Home).Layers;
            // The screen is added before the menu, so it is the first to close if both are open.
            row.Add(new BackLayer("games screen", () => panel.IsScreenOpen, panel.CloseScreen));
            row.Add(new BackLayer("games menu", () => panel.IsMenuOpen, panel.CloseMenu));
        }
        return panel;
    }
}
