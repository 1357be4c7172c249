namespace Engine.Platform.GamesService;

/// <summary>A games account kept for the run only; scores are what this run reported, best kept.</summary>
public sealed class MemoryGamesAccountStore(string playerId) : IGamesAccountStore
{
    private readonly HashSet<string> _unlocked = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _best = new(StringComparer.Ordinal);

    public string PlayerId => playerId;

    public bool IsSignedIn { get; set; }

    public IReadOnlyCollection<string> Unlocked => _unlocked;

    public void Unlock(string achievementId) => _unlocked.Add(achievementId);

    /// <summary>Keeps the best score reported to the board.</summary>
    public void Report(string leaderboardId, long score) =>
        _best[leaderboardId] = Math.Max(score, _best.GetValueOrDefault(leaderboardId, long.MinValue));

    public IReadOnlyList<GamesScore> Scores(string leaderboardId) =>
        _best.TryGetValue(leaderboardId, out var score) ? [new GamesScore(1, playerId, score)] : [];
}
