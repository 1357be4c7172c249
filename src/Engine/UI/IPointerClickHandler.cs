namespace Engine.UI;

/// <summary>A finger went down and lifted over this object without the press being taken over by a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
