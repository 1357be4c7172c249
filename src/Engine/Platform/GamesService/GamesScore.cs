namespace Engine.Platform.GamesService;

/// <summary>One line of a leaderboard: the place (1 = best), the player's shown name and the score.</summary>
public sealed record GamesScore(int Rank, string Name, long Score);
