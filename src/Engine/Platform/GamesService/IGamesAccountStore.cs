namespace Engine.Platform.GamesService;

/// <summary>Where the local games service keeps its player's sign-in and unlocked achievements, and reads leaderboards.</summary>
public interface IGamesAccountStore
{
    /// <summary>The local player's id; empty when the store has no player yet.</summary>
    string PlayerId { get; }

    bool IsSignedIn { get; set; }

    IReadOnlyCollection<string> Unlocked { get; }

    void Unlock(string achievementId);

    /// <summary>A reported score; a store whose boards are ranked elsewhere may leave it there.</summary>
    void Report(string leaderboardId, long score);

    IReadOnlyList<GamesScore> Scores(string leaderboardId);
}
