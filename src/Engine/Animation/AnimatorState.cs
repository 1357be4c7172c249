namespace Engine.Animation;

/// <summary>
/// A named state playing one clip. Its rate is <see cref="Speed"/>, times the float parameter
/// <see cref="SpeedParameter"/> when one is named, times the animator's speed.
/// </summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f, string? SpeedParameter = null);
