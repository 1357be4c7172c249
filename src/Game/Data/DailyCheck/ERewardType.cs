namespace Game.Data;

/// <summary>What a check-in day gives.</summary>
public enum ERewardType
{
    COIN = 0,
    DIA = 1,
    BOX = 2,
}
