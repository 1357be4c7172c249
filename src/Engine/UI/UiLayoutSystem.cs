using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// At layout: resolves every shown rectangle under the root canvases (layout groups first place their children),
/// then rebuilds the display list of the visible canvases in drawing order.
/// </summary>
public sealed class UiLayoutSystem : IFrameSystem
{
    private readonly UiScreen _screen;
    private readonly CanvasRegistry _canvases;
    private readonly UiDisplayList _display;

    public UiLayoutSystem(UiScreen screen, CanvasRegistry canvases, UiDisplayList display)
    {
        _screen = screen;
        _canvases = canvases;
        _display = display;
    }

    public FramePhase Phase => FramePhase.Layout;

    public void Run(World world) => LayOut();

    /// <summary>Lays out at once, for code that needs rectangles before the frame's layout.</summary>
    public void LayOut()
    {
        _canvases.Sort();
        var canvasSize = _screen.CanvasSize;
        // Indexed loops throughout: a foreach over these interfaces boxes an enumerator per node and frame.
        var canvases = _canvases.InDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRoot) continue;
            canvas.Rect.ResolveAsRoot(canvasSize);
            LayOutChildren(canvas.GameObject, canvas.Rect.Size, canvas.Rect.LocalToCanvas);
        }
        _display.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsVisible) Collect(canvas.GameObject, canvas, UiBranchState.Above(canvas.GameObject));
        }
    }

    private static void LayOut(GameObject node, Vector2 parentSize, Matrix3x2 parentToCanvas)
    {
        var rect = node.GetComponent<RectTransform>();
        if (rect is null)
        {
            LayOutChildren(node, parentSize, parentToCanvas);
            return;
        }
        var group = node.GetComponent<LayoutGroup>();
        if (group is { IsActiveAndEnabled: false }) group = null;
        group?.FitToContent(parentSize);
        rect.Resolve(parentSize, parentToCanvas);
        group?.ArrangeChildren();
        LayOutChildren(node, rect.Size, rect.LocalToCanvas);
    }

    private static void LayOutChildren(GameObject node, Vector2 size, Matrix3x2 toCanvas)
    {
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveInHierarchy) LayOut(children[i].GameObject, size, toCanvas);
        }
    }

    private void Collect(GameObject node, Canvas canvas, UiBranchState state)
    {
        state = state.WithGroup(node);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                _display.Add(new UiDisplayEntry(graphic, canvas, state.Alpha, state.Clip, state.BlocksPointer));
        }
        state = state.WithMask(node);
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var childObject = children[i].GameObject;
            // A nested canvas draws in its own turn.
            if (childObject.ActiveInHierarchy && childObject.GetComponent<Canvas>() is null) Collect(childObject, canvas, state);
        }
    }
}
