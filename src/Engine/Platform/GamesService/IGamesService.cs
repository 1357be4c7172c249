namespace Engine.Platform.GamesService;

/// <summary>
/// A platform games service: signing the local player in, achievements reported as progress, leaderboard scores,
/// and the service's own achievements and leaderboards screens. Answers come through callbacks on the frame thread.
/// </summary>
public interface IGamesService
{
    /// <summary>Configures the client with its defaults and makes it the platform's social service.</summary>
    void Activate();

    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's service id; empty while signed out.</summary>
    string LocalPlayerId { get; }

    /// <summary>Signs the local player in; the answer is the success flag and the service's message.</summary>
    void Authenticate(Action<bool, string> answer);

    void SignOut();

    /// <summary>Reports an achievement's progress in percent (100 unlocks it); false while signed out.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool>? answer);

    /// <summary>Reports a score to a leaderboard; false while signed out.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool>? answer);

    void ShowAchievementsUI();

    void ShowLeaderboardUI();

    /// <summary>The service's achievements and the player's unlocked state of each.</summary>
    void LoadAchievements(Action<IReadOnlyList<GamesAchievement>> answer);

    /// <summary>A leaderboard's top scores, best first.</summary>
    void LoadScores(string leaderboardId, Action<IReadOnlyList<GamesScore>> answer);

    /// <summary>
    /// Raised when a screen is asked for and the service has none of its own to show (a local stand-in): the
    /// application draws it from <see cref="LoadAchievements"/> and <see cref="LoadScores"/>.
    /// </summary>
    event Action<GamesScreen>? ScreenRequested;
}
