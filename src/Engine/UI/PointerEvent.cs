using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A finger's event as handlers see it. Canvas positions are in canvas units, y up from the lower-left.
/// A value, as a held finger sends one every frame.
/// </summary>
public readonly record struct PointerEvent(int FingerId, Vector2 ScreenPosition, Vector2 CanvasPosition, Vector2 PressCanvasPosition, Vector2 CanvasDelta);
