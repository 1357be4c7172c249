namespace Engine.Physics;

/// <summary>How a force is applied: spread over the next physics step, or at once as a change of momentum.</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
