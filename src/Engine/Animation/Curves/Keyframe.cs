namespace Engine.Animation.Curves;

/// <summary>A value at a time in seconds into the clip.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
