namespace Engine.UI;

/// <summary>A finger went down on the object or on a child with no handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
