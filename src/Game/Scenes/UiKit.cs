/*
 * Builds widgets whose size follows their parent: each one is placed by Area from two anchor
 * points, then given its component. Button combines an area, a background image and a Text
 * caption, and binds the click last. The methods keep no state, and the caller passes the world
 * and parent.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>Small builders of the play scene's UI: anchored panels, labels, images and buttons.</summary>
public static class UiKit
{
    public static readonly Color Ink = new(30, 26, 43);
    public static readonly Color Cream = new(255, 236, 196);
    public static readonly Color Gold = new(246, 198, 52);

    /// <summary>A rectangle spanning the anchors of its parent, inset by nothing.</summary>
    public static RectTransform Area(World world, string name, Transform parent, Vector2 min, Vector2 max)
    {
        // Zero offsets put the edges exactly on the anchors: 0.25 to 0.75 across a 1280-unit
        // parent gives a width of 640.
        var rect = UiSetup.CreateElement(world, name, parent);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// The picture ignores the pointer, so it can lie over a button without blocking it.
    /// </summary>
    public static UiImage Image(World world, string name, Transform parent, Vector2 min, Vector2 max, Sprite sprite, Color color) =>
        Area(world, name, parent, min, max).GameObject.AddComponent(new UiImage { Sprite = sprite, Color = color, RaycastTarget = false });

    public static Label Text(World world, string name, Transform parent, Vector2 min, Vector2 max, float size, Color color, string text = "") =>
        Area(world, name, parent, min, max).GameObject.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Color = color,
            Alignment = TextAnchor.MiddleCenter,
            RaycastTarget = false,
        });

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button Button(World world, string name, Transform parent, Vector2 min, Vector2 max, Sprite panel, string caption, Action onClick)
    {
        var rect = Area(world, name, parent, min, max);
        // Made directly and not through Image, which turns off RaycastTarget; the button needs a
        // background that can catch the pointer.
        var background = rect.GameObject.AddComponent(new UiImage { Sprite = panel, Color = Gold });
        // Spans the whole button, and Text lets the pointer through to the background.
        Text(world, "Caption", rect.Transform, Vector2.Zero, Vector2.One, 30f, Ink, caption);
        var button = rect.GameObject.AddComponent(new Button { TargetGraphic = background });
        button.OnClick.AddListener(onClick);
        return button;
    }
}
