using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless world with the UI installed and helpers to build rectangles and touch the screen.</summary>
public sealed class UiFixture
{
    public UiFixture(Vector2? screenSize = null)
    {
        Screen = UiSetup.Install(World, new ApproximateTextMeasurer());
        if (screenSize is { } size) Screen.Size = size;
    }

    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public UiScreen Screen { get; }

    public Canvas CreateCanvas(string name, int sortOrder = 0)
    {
        var canvas = World.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A point-anchored rectangle: lower-left corner and size in its parent's units.</summary>
    public RectTransform Box(string name, Component parent, float x, float y, float width, float height)
    {
        var rect = UiSetup.CreateElement(World, name, parent.Transform);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public T Add<T>(RectTransform rect) where T : Component, new() => rect.GameObject.AddComponent<T>();

    /// <summary>Down for a frame, up the next.</summary>
    public void Tap(Vector2 screenPoint, int fingerId = 0)
    {
        Host.TouchDown(fingerId, screenPoint);
        Host.RunFrames(1);
        Host.TouchUp(fingerId);
        Host.RunFrames(1);
    }

    /// <summary>Down, a move in even steps over the given frames, then up.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames, int fingerId = 0)
    {
        Host.TouchDown(fingerId, from);
        Host.RunFrames(1);
        for (var i = 1; i <= frames; i++)
        {
            Host.TouchMove(fingerId, Vector2.Lerp(from, to, i / (float)frames));
            Host.RunFrames(1);
        }
        Host.TouchUp(fingerId);
        Host.RunFrames(1);
    }
}
