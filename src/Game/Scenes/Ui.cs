using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Builds the start-up screens' widgets. Positions are the lower-left corner in the parent's units (canvas units,
/// y up), so a screen reads like a layout on the 1280x720 reference canvas.
/// </summary>
public static class Ui
{
    public const float Width = 1280f;
    public const float Height = 720f;

    /// <summary>A root canvas stretched over the screen; higher sort orders draw on top.</summary>
    public static RectTransform Canvas(World world, string name, int sortOrder, Transform? parent = null)
    {
        var rect = UiSetup.CreateElement(world, name, parent);
        rect.GameObject.AddComponent<Canvas>().SortOrder = sortOrder;
        return rect;
    }

    /// <summary>A screen's base canvas: the backdrop with the fist emblem at the given square.</summary>
    public static RectTransform Screen(World world, string name, float fistX, float fistY, float fistSize)
    {
        var root = Canvas(world, name, 0);
        Fill(root, "Backdrop", Color.White, Art.Backdrop);
        Image(Box(root, "Fist", fistX, fistY, fistSize, fistSize), Color.White, Art.Fist);
        return root;
    }

    public static RectTransform Box(Component parent, string name, float x, float y, float width, float height)
    {
        var rect = UiSetup.CreateElement(parent.World, name, parent.Transform);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public static RectTransform Fill(Component parent, string name, Color color, Sprite? sprite = null)
    {
        var rect = UiSetup.CreateElement(parent.World, name, parent.Transform);
        rect.StretchToParent();
        Image(rect, color, sprite);
        return rect;
    }

    public static UiImage Image(RectTransform rect, Color color, Sprite? sprite = null)
    {
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static RectTransform Panel(Component parent, string name, float x, float y, float width, float height, Color? color = null)
    {
        var rect = Box(parent, name, x, y, width, height);
        Image(rect, color ?? Palette.Panel, Art.RoundedPanel);
        return rect;
    }

    public static Label Text(Component parent, string name, float x, float y, float width, float height, string text,
        float size = 28f, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var rect = Box(parent, name, x, y, width, height);
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color ?? Palette.Text;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button Button(Component parent, string name, float x, float y, float width, float height, string caption,
        Action onClick, Color? color = null, float size = 30f)
    {
        var rect = Panel(parent, name, x, y, width, height, color ?? Palette.Accent);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = rect.GetComponent<UiImage>();
        button.OnClick.AddListener(onClick);
        Text(rect, "Caption", 0, 0, width, height, caption, size, TextAnchor.MiddleCenter, Palette.Night);
        return button;
    }

    /// <summary>A full-screen shade with a centred message box; hidden until shown.</summary>
    public static RectTransform MessageBox(Component parent, string name, string message, out Label label)
    {
        var root = UiSetup.CreateElement(parent.World, name, parent.Transform);
        root.StretchToParent();
        Image(root, Palette.Shade);
        var box = Panel(root, "Box", 290, 230, 700, 260);
        Image(Box(box, "Edge", 0, 252, 700, 8), Palette.Accent);
        label = Text(box, "Message", 30, 30, 640, 200, message, 30);
        root.GameObject.SetActive(false);
        return root;
    }
}
