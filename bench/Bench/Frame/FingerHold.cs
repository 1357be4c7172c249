using Engine.UI;

namespace Bench.Frame;

/// <summary>Takes the held finger's event every frame, as a joystick does.</summary>
internal sealed class FingerHold : UiBehaviour, IPointerDownHandler, IPointerHoldHandler
{
    public int Holds { get; private set; }

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerHold(PointerEvent pointer) => Holds++;
}
