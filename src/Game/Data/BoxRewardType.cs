namespace Game.Data;

/// <summary>What a box holds; a MASK box gives a mask, glove or cape by the item-rate table.</summary>
public enum BoxRewardType
{
    MASK = 0,
    PET = 1,
    RUNE = 2,
    GLOVE = 3,
    CAPE = 4,
}
