using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Core;
using Game.Data;

namespace Game.Scenes;

/// <summary>
/// The home page's first-visit help: a bar under the box slots inviting a new player to the opening cartoon. It
/// leaves the rest of the page usable and stays hidden until the lobby's entry shows it.
/// </summary>
public static class MenuHelpLayout
{
    private const float Bottom = 96f;
    private const float Width = 460f;
    private const float Height = 56f;
    private const float ButtonWidth = 130f;

    public static GameObject Build(RectTransform home)
    {
        var bar = Ui.Panel(home, "MenuHelp", 20, Bottom, Width, Height);
        Ui.Text(bar, "Message", 14, 0, Width - ButtonWidth - 28, Height, LocalizeManager.GetString(TextId.MenuHelp), 22,
            TextAnchor.MiddleLeft, ArtPalette.Ink);
        Ui.Button(bar, "WatchOpening", Width - ButtonWidth - 6, 5, ButtonWidth, Height - 10, LocalizeManager.GetString(TextId.WatchOpening),
            static () => GameManager.Instance?.WatchOpeningFromMenuHelp(), size: 24);
        bar.GameObject.SetActive(false);
        return bar.GameObject;
    }
}
