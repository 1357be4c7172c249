namespace Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: stands still at time scale 0.</summary>
    Normal,

    /// <summary>Unscaled frame time: runs through pauses and slow motion.</summary>
    UnscaledTime,
}
