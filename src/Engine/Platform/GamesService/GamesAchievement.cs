namespace Engine.Platform.GamesService;

/// <summary>One achievement of the service and whether the signed-in player has unlocked it.</summary>
public sealed record GamesAchievement(string Id, bool Unlocked);
