using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Social.Adverts;

namespace Game.Social.Quest;

/// <summary>One card of the quest page: its ladder's current row, the progress toward it, and the reward button's colour.</summary>
public sealed class QuestList : SwiperListBase
{
    public Label? levelText { get; set; }
    public Label? questContentsText { get; set; }
    public UiImage? questIcon { get; set; }
    public UiImage? rewardBtnImg { get; set; }
    public Color ableColor { get; set; } = Color.White;
    public Color unableColor { get; set; } = Color.White;

    /// <summary>The ladder, which is also the card's place on the page.</summary>
    public int questType { get; private set; }

    public QuestData? questData { get; private set; }

    public override void Init(int index)
    {
        base.Init(index);
        questType = index;
    }

    public void UiUpdate(QuestData row)
    {
        questData = row;
        var texts = QuestDataManager.Instance;
        if (questIcon is not null && texts is { SpriteByQuestTypeList.Count: > 0 } withIcons)
            questIcon.Sprite = withIcons.SpriteByQuestTypeList[Math.Min(questType, withIcons.SpriteByQuestTypeList.Count - 1)];
        if (levelText is not null) levelText.Text = QuestTexts.Title(row);
        if (questContentsText is not null) questContentsText.Text = QuestTexts.Contents(row, GetNowNumForNeedNum());
        UpdateButtonColour();
    }

    public override void Select()
    {
        base.Select();
        if (questData is not null) UiUpdate(questData);
    }

    public override void Go()
    {
        Select();
        QuestManager.Instance?.Go(index);
    }

    /// <summary>After a claim: the ladder's next row (its last once finished); the play ladder starts that row's watcher.</summary>
    public void MoveNextQuest()
    {
        UiUpdate(QuestDataManager.CurrentQuest(questType));
        if (questType == QuestRules.PlayType && PlayTypeQuestDataManager.Instance is { } play)
            play.OnPlayTypeQuestStartByIndex(play.CurrentQuestIndex);
    }

    public bool IsMoreQuestByQuestData() => QuestDataManager.HasMoreQuests(questType);

    /// <summary>The number the row's need is compared with.</summary>
    public long GetNowNumForNeedNum() => ProgressAt(questType, QuestDataManager.ShownLevelIndex(questType));

    public bool IsCleared() => questData is { } row && QuestRules.IsCleared(questType, IsMoreQuestByQuestData(), GetNowNumForNeedNum(),
        row.needNum, GameManager.Instance?.TotalUserNum ?? 0, DataChallenge.BestLevel);

    /// <summary>
    /// The progress of a ladder at a level; the play ladder reads the watcher at that place, or the last one when the
    /// place is past them.
    /// </summary>
    public static long ProgressAt(int questType, int level) => questType switch
    {
        QuestRules.StoryType => DataMap.Count > 0 ? DataMap.GetAt(Math.Min(level, DataMap.Count - 1)).ChallengeStageIndex : 0,
        QuestRules.ChallengeType => QuestRules.ChallengeProgress(DataChallenge.BestLevel),
        QuestRules.PlayType => PlayTypeQuestDataManager.Instance is { playTypeQuestList.Count: > 0 } play
            ? play.playTypeQuestList[Math.Min(level, play.playTypeQuestList.Count - 1)].GetQuestNumForNeedNum()
            : 0,
        QuestRules.RankingType => GameManager.Instance?.ChallengeRank ?? 0,
        QuestRules.AdvertType => OvixAdsBtn.showCount,
        _ => 0,
    };

    protected override void OnUpdate() => EaseScaleTowardSelection();

    private void UpdateButtonColour()
    {
        if (rewardBtnImg is not null) rewardBtnImg.Color = IsCleared() ? ableColor : unableColor;
    }
}
