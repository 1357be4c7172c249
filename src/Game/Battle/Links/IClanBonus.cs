namespace Game.Battle.Links;

/// <summary>The clan's play bonuses.</summary>
public interface IClanBonus
{
    /// <summary>2 + 0.03 × clan level: the damage factor while a flag stands.</summary>
    float flagDamage { get; }
}
