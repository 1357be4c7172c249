using Engine.Core;
using Engine.Physics;

namespace Game.Battle.Pets;

/// <summary>
/// Hands the trigger entries of its object to a handler elsewhere, so a sensing shape can meet other layers than
/// the solid body it belongs to.
/// </summary>
public sealed class TriggerRelay : Component, ITriggerEnterHandler
{
    public ITriggerEnterHandler? target { get; set; }

    public void OnTriggerEnter(Collider2D other) => target?.OnTriggerEnter(other);
}
