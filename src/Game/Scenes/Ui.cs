using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;

namespace Game.Scenes;

/// <summary>
/// Builds the start-up screens' widgets. Positions are the lower-left corner in the parent's units (canvas units,
/// y up), so a screen reads like a layout on the 1280x720 reference canvas. Pictures come from the run's
/// <see cref="GameArt"/>, which the composition root installs.
/// </summary>
public static class Ui
{
    public const float Width = 1280f;
    public const float Height = 720f;

    public static GameArt ArtOf(World world) => world.Services.Get<GameArt>();

    /// <summary>The first picture of a painted set.</summary>
    public static Sprite Picture(World world, string setName) => ArtOf(world).Get(setName)[0];

    /// <summary>A canvas over the whole screen, or over the whole of its parent; higher sort orders draw on top.</summary>
    public static RectTransform Canvas(World world, string name, int sortOrder, Transform? parent = null)
    {
        var rect = UiSetup.CreateElement(world, name, parent);
        if (parent is not null) rect.StretchToParent();
        rect.GameObject.AddComponent<Canvas>().SortOrder = sortOrder;
        return rect;
    }

    /// <summary>A screen's base canvas: the backdrop with the fist emblem at the given square.</summary>
    public static RectTransform Screen(World world, string name, float fistX, float fistY, float fistSize)
    {
        var root = Canvas(world, name, 0);
        Fill(root, "Backdrop", Color.White, Picture(world, SpriteSetNames.screenBackdropSprites));
        Emblem(root, fistX, fistY, fistSize);
        return root;
    }

    public static UiImage Emblem(RectTransform parent, float x, float y, float size) =>
        Image(Box(parent, "Fist", x, y, size, size), Color.White, Picture(parent.World, SpriteSetNames.fistEmblemSprites));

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

    /// <summary>A face painted at the rectangle's size, so its corners and outline keep their weight.</summary>
    public static UiImage Face(RectTransform rect, UiFace face) =>
        Image(rect, Color.White, ArtOf(rect.World).Face(face, (int)MathF.Round(rect.SizeDelta.X), (int)MathF.Round(rect.SizeDelta.Y)));

    public static RectTransform Panel(Component parent, string name, float x, float y, float width, float height, UiFace face = UiFace.Panel)
    {
        var rect = Box(parent, name, x, y, width, height);
        Face(rect, face);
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
        label.Color = color ?? ArtPalette.White;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A raised gold button with a dark caption on its face.</summary>
    public static Button Button(Component parent, string name, float x, float y, float width, float height, string caption,
        Action onClick, float size = 30f)
    {
        var rect = Panel(parent, name, x, y, width, height, UiFace.Button);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = rect.GetComponent<UiImage>();
        button.OnClick.AddListener(onClick);
        var drop = UiFacePainter.ButtonDrop;
        Text(rect, "Caption", 0, drop, width, height - drop - 2, caption, size, TextAnchor.MiddleCenter, ArtPalette.Ink);
        return button;
    }

    /// <summary>A full-screen shade over everything under it, catching the pointer.</summary>
    public static RectTransform Shade(Component parent, string name)
    {
        var root = UiSetup.CreateElement(parent.World, name, parent.Transform);
        root.StretchToParent();
        Image(root, ArtPalette.Shade);
        return root;
    }

    /// <summary>A shade with a centred message box; hidden until shown.</summary>
    public static RectTransform MessageBox(Component parent, string name, string message, out Label label)
    {
        var root = Shade(parent, name);
        var box = Panel(root, "Box", 290, 230, 700, 260);
        label = Text(box, "Message", 40, 30, 620, 200, message, 30, TextAnchor.MiddleCenter, ArtPalette.Ink);
        root.GameObject.SetActive(false);
        return root;
    }
}
