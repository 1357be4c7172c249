namespace Engine.UI;

/// <summary>Each frame a dragging finger moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
