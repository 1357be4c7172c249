namespace Game.Battle.Story;

/// <summary>The story's three groups of ten maps.</summary>
public enum EDifficulty
{
    Easy = 0,
    Hard = 1,
    NoMercy = 2,
}
