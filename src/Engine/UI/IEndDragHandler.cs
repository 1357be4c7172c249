namespace Engine.UI;

/// <summary>A dragging finger lifted or was cancelled.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
