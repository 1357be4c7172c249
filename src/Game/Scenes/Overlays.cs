/*
 * Gives the run-long pop-ups their canvases, boxes and texts. Dress decorates two objects the
 * network manager already owns, while the two Create methods make their own canvas, mark it to
 * survive scene changes and return it hidden. Whoever receives the result switches it on and off;
 * the canvas around it stays active.
 */
using Engine.Core;
using Engine.UI;
using Game.Art;
using Game.Core;
using Game.Net;

namespace Game.Scenes;

/// <summary>The look of the run-long pop-ups: the request queue's loading overlay and error pop-up, and the alert.</summary>
public static class Overlays
{
    /// <summary>
    /// The four values set the stacking: an alert at 30 covers the purchase shade at 29, and the
    /// request queue's overlays at 40 and 50 cover both.
    /// </summary>
    private const int PurchaseOrder = 29;
    private const int AlertOrder = 30;
    private const int LoadingOrder = 40;
    private const int ErrorOrder = 50;

    /// <summary>
    /// Both alert objects must exist before the call. It adds components and children without
    /// looking for earlier ones, so it is meant to run once per manager.
    /// </summary>
    public static void Dress(NetworkingManager network)
    {
        var loading = AsCanvas(network.loadingAlert, LoadingOrder);
        Ui.Image(loading, ArtPalette.Shade);
        var box = Ui.Panel(loading, "Box", 490, 320, 300, 80);
        Ui.Text(box, "Text", 0, 0, 300, 80, "...", 64, TextAnchor.MiddleCenter, ArtPalette.Ink);

        var error = AsCanvas(network.errorAlert, ErrorOrder);
        Ui.Image(error, ArtPalette.Shade);
        var panel = Ui.Panel(error, "Box", 340, 250, 600, 220);
        // The label is made empty and gets a text id instead of a fixed string, as this object
        // outlives a single scene.
        Ui.Text(panel, "Title", 20, 110, 560, 80, "", 40, TextAnchor.MiddleCenter, ArtPalette.RedDark)
            .GameObject.AddComponent(new TextTableLabel { textId = TextId.NetworkErrorTitle });
        var dots = Ui.Text(panel, "Dots", 20, 30, 560, 80, "", 72, TextAnchor.MiddleCenter, ArtPalette.Ink);
        dots.GameObject.AddComponent<ErrorDots>().label = dots;
    }

    /// <summary>The alert pop-up, kept across scenes with the user state: a message and an OK button.</summary>
    public static AlertPopup CreateAlert(World world)
    {
        var canvas = Ui.Canvas(world, "AlertCanvas", AlertOrder);
        canvas.GameObject.KeepAcrossScenes = true;
        var root = Ui.Shade(canvas, "Alert");
        var box = Ui.Panel(root, "Box", 290, 200, 700, 320);
        var message = Ui.Text(box, "Message", 40, 110, 620, 180, "", 30, TextAnchor.MiddleCenter, ArtPalette.Ink);
        var popup = root.GameObject.AddComponent<AlertPopup>();
        // The pop-up knows nothing of the label: it raises the event and this handler copies the
        // text across.
        popup.MessageChanged += text => message.Text = text;
        // The pop-up is added before the button because the button's press is bound to its Hide
        // method.
        var ok = Ui.Button(box, "Ok", 250, 24, 200, 76, "", popup.Hide, size: 32);
        ok.GameObject.FindChild("Caption")!.AddComponent(new TextTableLabel { textId = TextId.Ok });
        root.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>The purchase overlay, kept across scenes with the user state: a shade that takes every press, and dots.</summary>
    public static GameObject CreatePurchaseLoading(World world)
    {
        var canvas = Ui.Canvas(world, "PurchaseLoadingCanvas", PurchaseOrder);
        canvas.GameObject.KeepAcrossScenes = true;
        var root = Ui.Shade(canvas, "PurchaseLoading");
        var box = Ui.Panel(root, "Box", 490, 320, 300, 80);
        Ui.Text(box, "Text", 0, 0, 300, 80, "...", 64, TextAnchor.MiddleCenter, ArtPalette.Ink);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>
    /// Turns a plain object into the root of its own canvas and returns the rectangle that the
    /// children are placed in.
    /// </summary>
    private static RectTransform AsCanvas(GameObject target, int sortOrder)
    {
        var rect = target.AddComponent<RectTransform>();
        target.AddComponent<Canvas>().SortOrder = sortOrder;
        return rect;
    }
}
