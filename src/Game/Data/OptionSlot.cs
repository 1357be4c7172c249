namespace Game.Data;

/// <summary>The six options of an owned item in the order they are rolled and picked.</summary>
public enum OptionSlot
{
    Damage = 0,
    CriDamage = 1,
    CriRate = 2,
    CoinRate = 3,
    ExpRate = 4,
    MoveSpeed = 5,
}
