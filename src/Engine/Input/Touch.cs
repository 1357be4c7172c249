using System.Numerics;

namespace Engine.Input;

/// <summary>One finger this frame. Position in screen pixels with the origin lower-left; delta since the last frame.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
