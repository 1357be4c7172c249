namespace Engine.Physics;

/// <summary>One trigger contact found during a step, waiting to be delivered after it.</summary>
internal readonly record struct TriggerEvent(TriggerPhase Phase, Collider2D First, Collider2D Second);
