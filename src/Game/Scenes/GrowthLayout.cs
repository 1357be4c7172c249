using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Art.Ui;
using Game.Lobby.UI;

namespace Game.Scenes;

/// <summary>
/// What the growth pages share in the layout: the content band between the header tabs and the bottom bar, a
/// swipe row whose current card stands in the middle of the screen, and the dialog canvas above the bars.
/// </summary>
public static class GrowthLayout
{
    public const int DialogOrder = 20;

    /// <summary>The lowest and highest canvas y the pages' own content uses.</summary>
    public const float Bottom = LobbyBottomBar.Height + 8f;
    public const float Top = Ui.Height - LobbyHeaderLayout.Height - 70f - 8f;

    private const float CardFaceInset = 6f;

    /// <summary>A frame across the screen at the given height and a row in it whose x = 0 is the screen's middle.</summary>
    public static RectTransform CardRow(RectTransform page, float y, float height)
    {
        var frame = Ui.Box(page, "CardFrame", 0, y, Ui.Width, height);
        Ui.Image(frame, Engine.Rendering.Color.Clear);
        var row = UiSetup.CreateElement(page.World, "CardRow", frame.Transform);
        row.AnchorMin = new Vector2(0.5f, 0f);
        row.AnchorMax = new Vector2(0.5f, 1f);
        row.Pivot = new Vector2(0f, 0.5f);
        row.AnchoredPosition = Vector2.Zero;
        row.SizeDelta = Vector2.Zero;
        row.GameObject.AddComponent<HorizontalLayoutGroup>();
        return row;
    }

    /// <summary>
    /// A card's clear hit area and its panel face, <paramref name="faceWidth"/> wide in the card's middle over its
    /// height less a small inset; returns the face, and its image for the card's button to tint.
    /// </summary>
    public static RectTransform CardFace(RectTransform card, float faceWidth, float cardHeight, out UiImage faceImage)
    {
        Ui.Image(card, Engine.Rendering.Color.Clear);
        var face = Ui.Area(card, "Face", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
        face.OffsetMin = new Vector2(-faceWidth / 2, CardFaceInset);
        face.OffsetMax = new Vector2(faceWidth / 2, -CardFaceInset);
        faceImage = Ui.Image(face, Engine.Rendering.Color.White, Ui.ArtOf(card.World).Face(UiFace.Panel, (int)faceWidth, (int)(cardHeight - 2 * CardFaceInset)));
        return face;
    }

    /// <summary>The canvas of a page's dialogs, shown with the page (the dialogs themselves start hidden).</summary>
    public static RectTransform DialogCanvas(World world, string pageName)
    {
        var canvas = Ui.Canvas(world, pageName + "Dialogs", DialogOrder);
        canvas.GetComponent<Canvas>()!.Enabled = false;
        return canvas;
    }

    /// <summary>A hidden shade over the screen with a centred panel of the given size; the panel is returned.</summary>
    public static RectTransform Dialog(RectTransform canvas, string name, float width, float height, out GameObject root)
    {
        var shade = Ui.Shade(canvas, name);
        var box = Ui.Panel(shade, "Box", (Ui.Width - width) / 2, (Ui.Height - height) / 2, width, height);
        shade.GameObject.SetActive(false);
        root = shade.GameObject;
        return box;
    }

    /// <summary>A small counter plate: a currency picture and a number beside it.</summary>
    public static Label PricePlate(RectTransform parent, string name, float x, float y, float width, string currencySet, int currencyIndex = 0)
    {
        var plate = Ui.Panel(parent, name, x, y, width, 44, UiFace.Bar);
        var sprites = Ui.ArtOf(parent.World).Get(currencySet);
        Ui.Image(Ui.Box(plate, "Coin", 6, 4, 36, 36), Engine.Rendering.Color.White, sprites[Math.Min(currencyIndex, sprites.Count - 1)]).RaycastTarget = false;
        return Ui.Text(plate, "Value", 46, 0, width - 54, 44, "", 26, TextAnchor.MiddleRight, ArtPalette.Gold);
    }

    /// <summary>Joins a canvas to the pages, so it shows with each of them.</summary>
    public static void ShowWith(Canvas canvas, params Page[] pages)
    {
        foreach (var page in pages) page.rootCanvases = [.. page.rootCanvases, canvas];
    }

    /// <summary>Moves a button's caption to its upper half, so a price plate fits beneath it; returns the caption.</summary>
    public static Label StackCaption(Button button)
    {
        var caption = button.GameObject.FindChild("Caption")!.GetComponent<RectTransform>()!;
        var height = button.GetComponent<RectTransform>()!.SizeDelta.Y;
        caption.AnchoredPosition = new Vector2(0, height / 2);
        caption.SizeDelta = caption.SizeDelta with { Y = height / 2 - 6 };
        return caption.GetComponent<Label>()!;
    }
}
