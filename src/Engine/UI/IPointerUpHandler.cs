namespace Engine.UI;

/// <summary>The finger that went down on this object lifted, wherever it is now, or a drag took its press over.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
