namespace Engine.UI;

/// <summary>
/// Passes its object's pointer presses on as the named notices "OnTouchDown" and "OnTouchUp", for components that
/// answer those names. The up goes to the object the finger went down on, wherever the finger lifts.
/// </summary>
public sealed class TouchNotices : UiBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public const string DownNotice = "OnTouchDown";
    public const string UpNotice = "OnTouchUp";

    public void OnPointerDown(PointerEvent pointer) => GameObject.SendNotice(DownNotice);

    public void OnPointerUp(PointerEvent pointer) => GameObject.SendNotice(UpNotice);
}
