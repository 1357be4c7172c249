/*
 * Turns the touches passed to Route into pointer, drag and click calls on components. Began stores
 * a PointerPress under the finger's id, Moved and Stationary look it up to send drags and holds,
 * and the remaining phases remove it and send the closing calls. Targets are chosen once, at the
 * press, so later calls go to those objects even when the finger has left them. FindHandler picks
 * the object and Send delivers to its matching components.
 */
using System.Buffers;
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Routes each finger to the top-most graphic under it and holds it there until it lifts, so several fingers
/// press several targets at once. A handler is looked for on the hit object, then up its parents. A drag that
/// starts on a drag handler other than the pressed object takes the press over: the pressed object gets its up
/// at once and no click.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>How far, in screen pixels, a finger moves before its press becomes a drag.</summary>
    public const float DragThresholdPixels = 10f;

    private readonly Dictionary<int, PointerPress> _presses = new();
    private readonly UiDisplayList _display;
    private readonly UiScreen _screen;
    private readonly UiFocus _focus;

    public PointerRouter(UiDisplayList display, UiScreen screen, UiFocus focus)
    {
        _display = display;
        _screen = screen;
        _focus = focus;
    }

    public void Route(IReadOnlyList<Touch> touches)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var canvasPoint = _screen.ScreenToCanvas(touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch, canvasPoint);
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    Continue(touch, canvasPoint);
                    break;
                default:
                    // Phases other than Ended also finish the press, but with released false, so
                    // the target gets its up and no click.
                    End(touch, canvasPoint, touch.Phase == TouchPhase.Ended);
                    break;
            }
        }
    }

    private void Begin(Touch touch, Vector2 canvasPoint)
    {
        // A finger id that begins again while still held first closes its old press, so the old
        // target is not left without its up.
        if (_presses.ContainsKey(touch.FingerId)) End(touch, canvasPoint, released: false);
        var hit = _display.FindTarget(canvasPoint)?.GameObject;
        // Told of presses on empty space too, where the hit is null, and before the down handlers
        // run.
        _focus.OnPressed(hit);
        var press = new PointerPress(canvasPoint,
            FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit) ?? FindHandler<IPointerHoldHandler>(hit),
            FindHandler<IPointerClickHandler>(hit),
            FindHandler<IDragHandler>(hit));
        _presses[touch.FingerId] = press;
        Send<IPointerDownHandler>(press.PressTarget, Event(touch, canvasPoint, press), static (h, e) => h.OnPointerDown(e));
    }

    private void Continue(Touch touch, Vector2 canvasPoint)
    {
        // A finger without a stored press is ignored.
        if (!_presses.TryGetValue(touch.FingerId, out var press)) return;
        var pointer = Event(touch, canvasPoint, press);
        if (touch.Phase == TouchPhase.Moved && press.DragTarget is not null) Drag(press, pointer);
        // Updated only after the event is built, as its delta is measured from the previous
        // position.
        press.LastCanvasPosition = canvasPoint;
        // A drag begun just above may have cleared the press target, and then no hold is sent.
        Send<IPointerHoldHandler>(press.PressTarget, pointer, static (h, e) => h.OnPointerHold(e));
    }

    private void Drag(PointerPress press, PointerEvent pointer)
    {
        if (!press.IsDragging)
        {
            // Straight distance from the press point, converted to pixels so that the threshold
            // does not depend on canvas scale: if 4 canvas units make 8 pixels the press waits,
            // while 5 units making 10 start the drag.
            var travelled = _screen.CanvasToScreen(pointer.CanvasPosition - press.PressCanvasPosition).Length();
            if (travelled < DragThresholdPixels) return;
            press.IsDragging = true;
            Send<IBeginDragHandler>(press.DragTarget, pointer, static (h, e) => h.OnBeginDrag(e));
            // When one object takes both press and drag, it keeps its press and can still be
            // clicked after the drag.
            if (!ReferenceEquals(press.PressTarget, press.DragTarget))
            {
                Send<IPointerUpHandler>(press.PressTarget, pointer, static (h, e) => h.OnPointerUp(e));
                press.PressTarget = null;
                press.ClickTarget = null;
            }
        }
        // The move that crosses the threshold sends both the begin and the first drag.
        Send<IDragHandler>(press.DragTarget, pointer, static (h, e) => h.OnDrag(e));
    }

    private void End(Touch touch, Vector2 canvasPoint, bool released)
    {
        // Removed before any handler runs, so a press is ended once only. The order is end drag,
        // up, then click.
        if (!_presses.Remove(touch.FingerId, out var press)) return;
        var pointer = Event(touch, canvasPoint, press);
        if (press.IsDragging) Send<IEndDragHandler>(press.DragTarget, pointer, static (h, e) => h.OnEndDrag(e));
        Send<IPointerUpHandler>(press.PressTarget, pointer, static (h, e) => h.OnPointerUp(e));
        if (!released || press.ClickTarget is null) return;
        var hit = _display.FindTarget(canvasPoint)?.GameObject;
        // The lift must resolve to the same click handler object as the press, though the graphic
        // hit may differ, such as another child of the same button.
        if (ReferenceEquals(FindHandler<IPointerClickHandler>(hit), press.ClickTarget))
            Send<IPointerClickHandler>(press.ClickTarget, pointer, static (h, e) => h.OnPointerClick(e));
    }

    private static PointerEvent Event(Touch touch, Vector2 canvasPoint, PointerPress press) =>
        new(touch.FingerId, touch.Position, canvasPoint, press.PressCanvasPosition, canvasPoint - press.LastCanvasPosition);

    private static GameObject? FindHandler<T>(GameObject? hit) where T : class
    {
        for (var node = hit?.Transform; node is not null; node = node.Parent)
        {
            var components = node.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // Disabled components do not count, so the search goes on to the parent.
                if (components[i] is T && components[i].IsActiveAndEnabled) return node.GameObject;
            }
        }
        return null;
    }

    private static void Send<T>(GameObject? target, PointerEvent pointer, Action<T, PointerEvent> deliver) where T : class
    {
        // The target may have been destroyed while the finger held it.
        if (target is not { IsAlive: true }) return;
        // A snapshot, as handlers may add or remove components; rented, as a held finger sends every frame.
        var components = target.Components;
        var count = components.Count;
        // The rented array can be longer than asked for, so the loops stop at count and not at its
        // length.
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++) snapshot[i] = components[i];
            for (var i = 0; i < count; i++)
            {
                // Checked at delivery, so a component that an earlier handler disabled is skipped.
                if (snapshot[i] is T handler && snapshot[i].IsActiveAndEnabled) deliver(handler, pointer);
            }
        }
        finally
        {
            // The shared pool would otherwise keep the components reachable; finally returns the
            // array even when a handler throws.
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }
}
