using System.Numerics;
using Desktop.Fonts;
using Desktop.Hosting;
using Desktop.Rendering;
using Engine.Platform.Store;
using Raylib_cs;

namespace Desktop.Platform;

/// <summary>
/// The local store's purchase question in the window: the product and its price, Buy and Cancel. A click on a
/// button answers; Left, Right and Tab move the focus, Enter or Space presses the focused button, Escape cancels.
/// Buy has the focus when the dialog opens.
/// </summary>
public sealed class WindowPurchaseDialog : IPurchaseDialog, IWindowModal
{
    public const string Title = "Local store";

    private static readonly Raylib_cs.Color Shade = new(0, 0, 0, 170);
    private static readonly Raylib_cs.Color Sheet = new(250, 248, 240, 255);
    private static readonly Raylib_cs.Color Ink = new(30, 26, 43, 255);
    private static readonly Raylib_cs.Color Bar = new(36, 70, 150, 255);
    private static readonly Raylib_cs.Color BuyFace = new(64, 130, 226, 255);
    private static readonly Raylib_cs.Color CancelFace = new(150, 160, 178, 255);
    private static readonly Raylib_cs.Color Ring = new(246, 198, 52, 255);

    private PurchaseQuestion? _question;

    public bool IsOpen => _question is { IsAnswered: false };

    /// <summary>True while Buy has the focus, false while Cancel has it.</summary>
    public bool BuyFocused { get; private set; } = true;

    public string? Product => _question?.Product.Id;

    public void Ask(PurchaseQuestion question)
    {
        _question = question;
        BuyFocused = true;
    }

    /// <summary>A press of the left mouse button at a window point, the canvas placed in the window by the letterbox.</summary>
    public void Click(Vector2 windowPoint, Letterbox letterbox)
    {
        if (!IsOpen) return;
        var canvasPoint = letterbox.WindowToCanvasTopDown(windowPoint);
        if (PurchaseDialogLayout.Buy.Contains(canvasPoint)) _question!.Approve();
        else if (PurchaseDialogLayout.Cancel.Contains(canvasPoint)) _question!.Decline();
    }

    /// <summary>A key pressed this frame.</summary>
    public void Key(KeyboardKey key)
    {
        if (!IsOpen) return;
        switch (key)
        {
            case KeyboardKey.Left or KeyboardKey.Right or KeyboardKey.Tab:
                BuyFocused = !BuyFocused;
                break;
            case KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space:
                if (BuyFocused) _question!.Approve();
                else _question!.Decline();
                break;
            case KeyboardKey.Escape:
                _question!.Decline();
                break;
        }
    }

    public void Update(Letterbox letterbox)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Click(Raylib.GetMousePosition(), letterbox);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed()) Key(key);
    }

    public void Draw(FontLibrary fonts)
    {
        if (!IsOpen) return;
        var product = _question!.Product;
        var question = "Buy for " + product.LocalizedPriceString + "?";
        // New characters rebuild the atlases, so they go in before anything of this dialog is drawn.
        new FontGlyphCatalog(fonts).Add(Title + product.Id + question + "BuyCancel");
        Raylib.DrawRectangle(0, 0, 1280, 720, Shade);
        Fill(PurchaseDialogLayout.Panel, Sheet);
        Fill(PurchaseDialogLayout.TitleBar, Bar);
        Text(fonts, Title, PurchaseDialogLayout.TitleBar, 30, Sheet);
        Text(fonts, product.Id, new Engine.Rendering.Rect(400, 280, 480, 50), 32, Ink);
        Text(fonts, question, new Engine.Rendering.Rect(400, 335, 480, 60), 40, Ink);
        Button(fonts, PurchaseDialogLayout.Buy, "Buy", BuyFace, BuyFocused);
        Button(fonts, PurchaseDialogLayout.Cancel, "Cancel", CancelFace, !BuyFocused);
    }

    private static void Button(FontLibrary fonts, Engine.Rendering.Rect area, string caption, Raylib_cs.Color face, bool focused)
    {
        Fill(area, face);
        if (focused) Raylib.DrawRectangleLinesEx(ToRaylib(area), 5, Ring);
        Text(fonts, caption, area, 32, Sheet);
    }

    private static void Fill(Engine.Rendering.Rect area, Raylib_cs.Color colour) => Raylib.DrawRectangleRec(ToRaylib(area), colour);

    private static void Text(FontLibrary fonts, string text, Engine.Rendering.Rect area, float size, Raylib_cs.Color colour)
    {
        var font = fonts.For(size);
        var spacing = fonts.SpacingFor(size);
        var measured = Raylib.MeasureTextEx(font, text, size, spacing);
        var at = new Vector2(area.X + (area.Width - measured.X) / 2f, area.Y + (area.Height - measured.Y) / 2f);
        Raylib.DrawTextEx(font, text, at, size, spacing, colour);
    }

    private static Rectangle ToRaylib(Engine.Rendering.Rect area) => new(area.X, area.Y, area.Width, area.Height);
}
