using Engine.Core;
using Engine.UI;

namespace Game.Scenes;

/// <summary>The look shared by the screens that end the start-up road: a backdrop, a title and one message line.</summary>
public static class MessageScene
{
    public static RectTransform Build(World world, string name, string title, string message, out Label messageLabel)
    {
        var root = Ui.Screen(world, name + "Canvas", 580, 470, 120);
        var box = Ui.Panel(root, "Box", 240, 180, 800, 260);
        Ui.Text(box, "Title", 30, 170, 740, 70, title, 40, TextAnchor.MiddleCenter, Palette.Accent);
        messageLabel = Ui.Text(box, "Message", 30, 30, 740, 130, message, 30);
        return root;
    }
}
