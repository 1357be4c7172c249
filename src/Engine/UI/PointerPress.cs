using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>What one finger is holding: the objects that took its press, its click and its drag.</summary>
internal sealed class PointerPress
{
    public PointerPress(Vector2 canvasPosition, GameObject? pressTarget, GameObject? clickTarget, GameObject? dragTarget)
    {
        PressCanvasPosition = canvasPosition;
        LastCanvasPosition = canvasPosition;
        PressTarget = pressTarget;
        ClickTarget = clickTarget;
        DragTarget = dragTarget;
    }

    public Vector2 PressCanvasPosition { get; }
    public Vector2 LastCanvasPosition { get; set; }
    public GameObject? PressTarget { get; set; }
    public GameObject? ClickTarget { get; set; }
    public GameObject? DragTarget { get; }
    public bool IsDragging { get; set; }
}
