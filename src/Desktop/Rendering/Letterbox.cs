using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// Where the canvas sits in the window: scaled to fit whole, centred, with bars on the two spare sides.
/// Window points are pixels with the origin top-left; canvas points handed to the engine have the origin lower-left.
/// </summary>
public readonly record struct Letterbox(Vector2 Canvas, Vector2 Window)
{
    public float Scale => Math.Min(Window.X / Canvas.X, Window.Y / Canvas.Y);

    /// <summary>The canvas's rectangle in window pixels, origin top-left.</summary>
    public Rect Area
    {
        get
        {
            var size = Canvas * Scale;
            var offset = (Window - size) / 2f;
            return new Rect(offset.X, offset.Y, size.X, size.Y);
        }
    }

    public Vector2 WindowToCanvas(Vector2 windowPoint)
    {
        var topDown = WindowToCanvasTopDown(windowPoint);
        return new Vector2(topDown.X, Canvas.Y - topDown.Y);
    }

    /// <summary>A window point in canvas pixels with the origin top-left, as the desktop draws its own dialogs on the canvas.</summary>
    public Vector2 WindowToCanvasTopDown(Vector2 windowPoint) => (windowPoint - Area.Min) / Scale;

    public Vector2 CanvasToWindow(Vector2 canvasPoint)
    {
        var topDown = new Vector2(canvasPoint.X, Canvas.Y - canvasPoint.Y);
        return Area.Min + topDown * Scale;
    }
}
