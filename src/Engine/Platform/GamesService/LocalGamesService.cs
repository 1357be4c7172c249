namespace Engine.Platform.GamesService;

/// <summary>
/// A games service on this machine: signing in succeeds at once for the store's player (and fails with a message
/// when the store has none), achievements and sign-in are kept in the store, reports while signed out answer false
/// and keep nothing, and both screens are left to the application to draw.
/// </summary>
public sealed class LocalGamesService(IGamesAccountStore store, IReadOnlyCollection<string> achievementIds) : IGamesService
{
    public const string NoPlayerMessage = "No local player on this machine yet.";

    public event Action<GamesScreen>? ScreenRequested;

    public bool IsActive { get; private set; }

    public bool IsAuthenticated => IsActive && store.IsSignedIn && store.PlayerId.Length > 0;

    public string LocalPlayerId => IsAuthenticated ? store.PlayerId : "";

    /// <summary>Every report in the order made, for whoever checks what the game reported.</summary>
    public List<string> Reports { get; } = new();

    public void Activate() => IsActive = true;

    public void Authenticate(Action<bool, string> answer)
    {
        var ok = IsActive && store.PlayerId.Length > 0;
        store.IsSignedIn = ok;
        answer(ok, ok ? "Signed in as " + store.PlayerId : NoPlayerMessage);
    }

    public void SignOut() => store.IsSignedIn = false;

    public void ReportProgress(string achievementId, double percent, Action<bool>? answer)
    {
        Reports.Add("achievement " + achievementId);
        var ok = IsAuthenticated && achievementIds.Contains(achievementId);
        if (ok && percent >= 100) store.Unlock(achievementId);
        answer?.Invoke(ok);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool>? answer)
    {
        Reports.Add("score " + leaderboardId + " " + score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (IsAuthenticated) store.Report(leaderboardId, score);
        answer?.Invoke(IsAuthenticated);
    }

    public void ShowAchievementsUI() => ScreenRequested?.Invoke(GamesScreen.Achievements);

    public void ShowLeaderboardUI() => ScreenRequested?.Invoke(GamesScreen.Leaderboards);

    public void LoadAchievements(Action<IReadOnlyList<GamesAchievement>> answer)
    {
        var unlocked = IsAuthenticated ? store.Unlocked : [];
        answer(achievementIds.Select(id => new GamesAchievement(id, unlocked.Contains(id))).ToList());
    }

    public void LoadScores(string leaderboardId, Action<IReadOnlyList<GamesScore>> answer) =>
        answer(IsAuthenticated ? store.Scores(leaderboardId) : []);
}
