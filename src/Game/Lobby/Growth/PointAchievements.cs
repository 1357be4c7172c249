using Engine.Core;

namespace Game.Lobby.Growth;

/// <summary>Which stats' top-level achievements this run has posted; one per world, so every run starts with none.</summary>
public sealed class PointAchievements
{
    public bool[] checkLeaderboard { get; } = new bool[Data.DataPoint.StatCount];

    public static PointAchievements Of(World world)
    {
        if (!world.Services.TryGet<PointAchievements>(out var posted)) world.Services.Set(posted = new PointAchievements());
        return posted;
    }
}
