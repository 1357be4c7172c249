/*
 * Gives OvixAdsBtn.showCount as the progress CheckNumberQuest compares with its need.
 */
using Game.Social.Adverts;

namespace Game.Social.Quest;

/// <summary>Watch diamond adverts today.</summary>
public sealed class AdsQuest : CheckNumberQuest
{
    public override int GetQuestNumForNeedNum() => OvixAdsBtn.showCount;
}
