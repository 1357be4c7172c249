using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;

namespace Game.Scenes;

/// <summary>
/// Builds the screens' widgets. Positions are either the lower-left corner in the parent's units (canvas units,
/// y up), so a screen reads like a layout on the 1280x720 reference canvas, or anchors spanning a share of the
/// parent, for widgets that follow their parent's size. Pictures come from the run's <see cref="GameArt"/>,
/// which the composition root installs.
/// </summary>
public static class Ui
{
    public const float Width = 1280f;
    public const float Height = 720f;

    /// <summary>The run's art; a world set up without the composition root (a test's) gets one painted for it.</summary>
    public static GameArt ArtOf(World world)
    {
        if (!world.Services.TryGet<GameArt>(out var art)) world.Services.Set(art = new GameArt());
        return art;
    }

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

    /// <summary>Moves the pivot to the middle without moving the rectangle, so a press animation shrinks it in place.</summary>
    public static RectTransform PivotToCentre(RectTransform rect)
    {
        rect.AnchoredPosition += rect.SizeDelta * (new Vector2(0.5f, 0.5f) - rect.Pivot);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    /// <summary>A rectangle spanning the share of its parent between the anchors.</summary>
    public static RectTransform Area(Component parent, string name, Vector2 min, Vector2 max)
    {
        var rect = UiSetup.CreateElement(parent.World, name, parent.Transform);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    /// <summary>A picture over an anchored share of the parent that lets the pointer through.</summary>
    public static UiImage Image(Component parent, string name, Vector2 min, Vector2 max, Sprite sprite, Color color)
    {
        var image = Image(Area(parent, name, min, max), color, sprite);
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(Component parent, string name, Vector2 min, Vector2 max, float size, Color color, string text = "") =>
        Caption(Area(parent, name, min, max), text, size, TextAnchor.MiddleCenter, color);

    /// <summary>A gold button over an anchored share of the parent, its face stretched to it.</summary>
    public static Button Button(Component parent, string name, Vector2 min, Vector2 max, string caption, Action onClick)
    {
        var rect = Area(parent, name, min, max);
        var face = Image(rect, Color.White, ArtOf(parent.World).Get(SpriteSetNames.uiButtonSprites)[UiPainter.ButtonNormal]);
        Text(rect, "Caption", Vector2.Zero, Vector2.One, 30f, ArtPalette.Ink, caption);
        return Clickable(rect, face, onClick);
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
        float size = 28f, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null) =>
        Caption(Box(parent, name, x, y, width, height), text, size, alignment, color ?? ArtPalette.White);

    private static Label Caption(RectTransform rect, string text, float size, TextAnchor alignment, Color color)
    {
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A raised gold button with a dark caption on its face.</summary>
    public static Button Button(Component parent, string name, float x, float y, float width, float height, string caption,
        Action onClick, float size = 30f)
    {
        var rect = Panel(parent, name, x, y, width, height, UiFace.Button);
        var drop = UiFacePainter.ButtonDrop;
        Text(rect, "Caption", 0, drop, width, height - drop - 2, caption, size, TextAnchor.MiddleCenter, ArtPalette.Ink);
        return Clickable(rect, rect.GetComponent<UiImage>()!, onClick);
    }

    private static Button Clickable(RectTransform rect, UiImage face, Action onClick)
    {
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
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
