using Game.Data;

namespace Game.Social.Quest;

/// <summary>Clear the first stage: the first map's furthest stage reached moves past its start.</summary>
public sealed class TutorialQuest : ConditionQuest
{
    protected override bool IsTaskDone() => DataMap.Count > 0 && DataMap.GetAt(0).ChallengeStageIndex > 0;
}
