namespace LocalServer.Storage.Social;

/// <summary>A member's raid damage of the period, contribution points and the time of the next free raid.</summary>
public sealed record MemberClanStats(string Damage, int ContributePoints, long NextRaidAtUnixSeconds);
