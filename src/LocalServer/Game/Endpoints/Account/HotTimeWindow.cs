namespace LocalServer.Game.Endpoints.Account;

/// <summary>A daily span of server-local hours, [StartHour, EndHour), in which a check pays diamonds once.</summary>
public sealed record HotTimeWindow(int StartHour, int EndHour, int RewardCash);
