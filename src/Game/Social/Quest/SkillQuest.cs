using Game.Data;

namespace Game.Social.Quest;

/// <summary>Learn skills: every skill the player has at any level counts.</summary>
public sealed class SkillQuest : CheckNumberQuest
{
    public override int GetQuestNumForNeedNum()
    {
        var learned = 0;
        for (var i = 0; i < DataSkill.Count; i++)
        {
            if (DataSkill.GetAt(i).CurrentLevel != -1) learned++;
        }
        return learned;
    }
}
