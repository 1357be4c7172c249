namespace Game.Battle.Modes;

/// <summary>Which mode a play scene runs.</summary>
public enum MapType
{
    Timeattack = 0,
    Breakdoor = 1,
    Challenge = 2,
    Training = 3,
    Defense = 4,
    ClanAttack = 5,
}
