using Game.Data;

namespace Game.Social.Quest;

/// <summary>
/// A counting watcher: done once its progress number reaches the row's need. This base kind counts its own need,
/// so it is done at once; the kinds derived from it count something the player does.
/// </summary>
public class CheckNumberQuest : PlayTypeQuest
{
    public int needNum { get; private set; } = 10;

    public override bool IsClear
    {
        get
        {
            isCleared = GetQuestNumForNeedNum() >= needNum;
            return isCleared;
        }
        set => isCleared = value;
    }

    /// <summary>The need is the row's, looked up by this watcher's level; one past 32 bits stays at the highest.</summary>
    public override void SetDetailNeedStr(string detailNeedStr) =>
        needNum = (int)Math.Min(QuestDataManager.QuestDic[playType][index].needNum, int.MaxValue);

    public override int GetQuestNumForNeedNum() => needNum;
}
