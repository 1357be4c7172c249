using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Net;

namespace Game.Scenes;

/// <summary>The look of the run-long pop-ups: the request queue's loading overlay and error pop-up, and the alert.</summary>
public static class Overlays
{
    private const int AlertOrder = 30;
    private const int LoadingOrder = 40;
    private const int ErrorOrder = 50;

    public static void Dress(NetworkingManager network)
    {
        var loading = AsCanvas(network.loadingAlert, LoadingOrder);
        Ui.Image(loading, Palette.Shade);
        var box = Ui.Panel(loading, "Box", 490, 320, 300, 80);
        Ui.Text(box, "Text", 0, 0, 300, 80, "...", 36, TextAnchor.MiddleCenter, Palette.Accent);

        var error = AsCanvas(network.errorAlert, ErrorOrder);
        Ui.Image(error, Palette.Shade);
        var panel = Ui.Panel(error, "Box", 340, 250, 600, 220);
        Ui.Image(Ui.Box(panel, "Edge", 0, 212, 600, 8), Palette.Danger);
        Ui.Text(panel, "Title", 20, 110, 560, 80, "NETWORK ERROR", 36, TextAnchor.MiddleCenter, Palette.Danger);
        var dots = Ui.Text(panel, "Dots", 20, 30, 560, 70, "", 44);
        dots.GameObject.AddComponent<ErrorDots>().label = dots;
    }

    /// <summary>The alert pop-up, kept across scenes with the user state: a message and an OK button.</summary>
    public static AlertPopup CreateAlert(World world)
    {
        var canvas = Ui.Canvas(world, "AlertCanvas", AlertOrder);
        canvas.GameObject.KeepAcrossScenes = true;
        var root = Ui.MessageBox(canvas, "Alert", "", out var message);
        var popup = root.GameObject.AddComponent<AlertPopup>();
        popup.MessageChanged += text => message.Text = text;
        var box = root.Transform.Find("Box")!.GameObject.GetComponent<RectTransform>()!;
        message.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(30, 90);
        message.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(640, 150);
        Ui.Button(box, "Ok", 260, 20, 180, 60, "OK", popup.Hide);
        return popup;
    }

    private static RectTransform AsCanvas(GameObject target, int sortOrder)
    {
        var rect = target.AddComponent<RectTransform>();
        target.AddComponent<Canvas>().SortOrder = sortOrder;
        return rect;
    }
}
