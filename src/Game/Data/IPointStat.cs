namespace Game.Data;

/// <summary>One stat's level and table size, whatever its value type.</summary>
public interface IPointStat
{
    int Level { get; set; }
    int MaxLevel { get; }
    bool IsMaxLevel { get; }
}
