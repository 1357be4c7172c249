using Game.Social.Clan;

namespace Game.Social.Quest;

/// <summary>Be in a clan: 1 while the player belongs to one, 0 otherwise.</summary>
public sealed class ClanRegisterQuest : CheckNumberQuest
{
    public override int GetQuestNumForNeedNum() => ClanManager.clanId != -1 ? 1 : 0;
}
