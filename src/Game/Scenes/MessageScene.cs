using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;

namespace Game.Scenes;

/// <summary>The look shared by the screens that end the start-up road: a backdrop, a heading and one message.</summary>
public static class MessageScene
{
    public static RectTransform Build(World world, string name, string title, string message, Color headingColor, out Label messageLabel) =>
        Build(world, name, title, message, headingColor, out messageLabel, out _);

    /// <summary>The same, also giving the box, for a screen that adds a line of its own.</summary>
    public static RectTransform Build(World world, string name, string title, string message, Color headingColor, out Label messageLabel,
        out RectTransform box)
    {
        var root = Ui.Screen(world, name + "Canvas", 580, 470, 120);
        box = Ui.Panel(root, "Box", 240, 180, 800, 260);
        // Without a heading the message takes the whole box rather than leaving its top empty.
        var messageHeight = title.Length == 0 ? 200f : 130f;
        if (title.Length > 0) Ui.Text(box, "Title", 30, 170, 740, 70, title, 40, TextAnchor.MiddleCenter, headingColor);
        messageLabel = Ui.Text(box, "Message", 30, 30, 740, messageHeight, message, 30, TextAnchor.MiddleCenter, ArtPalette.Ink);
        return root;
    }
}
