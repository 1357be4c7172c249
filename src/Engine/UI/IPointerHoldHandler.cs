namespace Engine.UI;

/// <summary>Each frame, after the first, while a finger that went down on this object is still held.</summary>
public interface IPointerHoldHandler
{
    void OnPointerHold(PointerEvent pointer);
}
