namespace Game.Battle.Links;

/// <summary>Live skill objects the damage rule counts.</summary>
public interface ISkillObjectCensus
{
    int TornadoNumber { get; }

    int FirewalkNumber { get; }

    /// <summary>The last flag made still stands.</summary>
    bool isFlagIn { get; }
}
