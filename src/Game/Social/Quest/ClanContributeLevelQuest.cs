using Game.Social.Clan;

namespace Game.Social.Quest;

/// <summary>Raise the clan's contribution level.</summary>
public sealed class ClanContributeLevelQuest : CheckNumberQuest
{
    public override int GetQuestNumForNeedNum() => ClanManager.clanContributeLevel;
}
