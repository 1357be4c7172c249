namespace Game.Battle.Links;

/// <summary>The running clan raid: hits start from its multiplier instead of the stat damage.</summary>
public interface IClanRaid
{
    float attackEff { get; }
}
