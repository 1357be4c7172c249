/*
 * Progress is DataObtainMask.Count, tested against the need by CheckNumberQuest.
 */
using Game.Data;

namespace Game.Social.Quest;

/// <summary>Own masks.</summary>
public sealed class GetMaskQuest : CheckNumberQuest
{
    public override int GetQuestNumForNeedNum() => DataObtainMask.Count;
}
