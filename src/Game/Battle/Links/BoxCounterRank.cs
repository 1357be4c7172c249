namespace Game.Battle.Links;

/// <summary>Which counter a placed or returned box changes: the first live one, in this order.</summary>
public enum BoxCounterRank
{
    Timeattack = 0,
    Breakdoor = 1,
    Challenge = 2,
    Auto = 3,
}
