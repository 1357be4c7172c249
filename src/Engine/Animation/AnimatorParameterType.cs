namespace Engine.Animation;

public enum AnimatorParameterType
{
    Bool,
    Float,
    Int,

    /// <summary>A bool that a transition resets when it takes it.</summary>
    Trigger,
}
