using Engine.Core;

namespace Game.Battle.Receivers;

/// <summary>Marks the death-mark child of a target; the target is marked while this object is shown.</summary>
public sealed class Deathmark : Component;
