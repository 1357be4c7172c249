/*
 * Gives the player's level as progress, or 0 without a GameManager.
 */
using Game.Core;

namespace Game.Social.Quest;

/// <summary>Reach a level.</summary>
public sealed class LevelCheckQuest : CheckNumberQuest
{
    public override int GetQuestNumForNeedNum() => GameManager.Instance?.Level ?? 0;
}
