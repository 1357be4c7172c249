using Engine.Rendering;

namespace Desktop.Platform;

/// <summary>Where the store's purchase dialog sits on the 1280x720 canvas, in pixels with the origin top-left.</summary>
public static class PurchaseDialogLayout
{
    public static readonly Rect Panel = new(400, 210, 480, 300);
    public static readonly Rect TitleBar = new(400, 210, 480, 56);
    public static readonly Rect Buy = new(440, 420, 180, 64);
    public static readonly Rect Cancel = new(660, 420, 180, 64);
}
