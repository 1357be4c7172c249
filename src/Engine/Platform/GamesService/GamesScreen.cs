namespace Engine.Platform.GamesService;

/// <summary>The games service's two screens.</summary>
public enum GamesScreen
{
    Achievements,
    Leaderboards,
}
