namespace Game.Data;

/// <summary>What a box record held before it was emptied for an opening: slot, kind, level and opening deadline.</summary>
public readonly record struct EmptiedBox(int Order, int Index, int ChallengeLevel, int Deadline);
