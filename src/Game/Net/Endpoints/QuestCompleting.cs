namespace Game.Net.Endpoints;

/// <summary>
/// A quest completion was called, before its ticket: the quest data moves that ladder to the next level and the
/// quest page ends its claim, whatever the reply.
/// </summary>
public readonly record struct QuestCompleting(QuestReward Quest);
