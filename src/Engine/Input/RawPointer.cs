using System.Numerics;

namespace Engine.Input;

/// <summary>A contact the host sees this frame: a finger, or the mouse as finger 0. Position in screen pixels, origin lower-left.</summary>
public readonly record struct RawPointer(int Id, Vector2 Position);
