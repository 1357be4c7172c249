namespace Game.Core;

/// <summary>Stat points granted by level and not yet spent.</summary>
public static class StatPoints
{
    /// <summary>Negative when the server's point levels exceed the level's allowance.</summary>
    public static int RemainPoint(int level, IEnumerable<int> pointLevels) => level * Const.LEVEL_POINT - pointLevels.Sum();
}
