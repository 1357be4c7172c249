using Engine.Rendering;

namespace Engine.UI;

/// <summary>One graphic as laid out this frame, with what its ancestors pass down.</summary>
public readonly record struct UiDisplayEntry(Graphic Graphic, Canvas Canvas, float Alpha, Rect? Clip, bool BlocksPointer);
