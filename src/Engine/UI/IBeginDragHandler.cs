namespace Engine.UI;

/// <summary>A finger pressed on this object moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
