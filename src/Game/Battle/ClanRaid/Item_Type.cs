namespace Game.Battle.ClanRaid;

/// <summary>What a raid bonus item gives.</summary>
public enum Item_Type
{
    Time = 0,
    Attack = 1,
}
