using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.Core;
using Game.Data;

namespace Game.Social.Quest;

/// <summary>
/// A watcher of one play-type quest (a row of ladder 2). Inactive until it is the ladder's current level; then it
/// watches until its task is done, moves the quest page to the ladder's card if that page is shown, and stops
/// itself a frame later. It still answers its progress after it stopped.
/// </summary>
public class PlayTypeQuest : Component
{
    public const int playType = 2;
    public const string newMenuSceneName = SceneNames.NewMenu;

    protected bool isCleared;

    /// <summary>The row's quest level, which must equal its place in the ladder.</summary>
    public int index { get; private set; }

    public virtual bool IsClear
    {
        get => isCleared;
        set => isCleared = value;
    }

    public void StartPlayTypeQuest() => StartRoutine(IeStartPlayTypeQuest());

    public virtual IEnumerator IeStartPlayTypeQuest()
    {
        if (QuestDataManager.LevelIndexByQuestTypeDic.GetValueOrDefault(playType) != index)
        {
            SetActiveFalse();
            yield break;
        }
        yield return Wait.NextFrame;
        Init();
        StartRoutine(WaitForQuestClearCoroutine());
    }

    /// <summary>Takes what the row's parameter cell says; most kinds need nothing from it.</summary>
    public virtual void SetDetailNeedStr(string detailNeedStr)
    {
    }

    /// <summary>Starts the kind's own watching, if it has any.</summary>
    public virtual void Init()
    {
    }

    public void SetClearStuats(bool isClear) => IsClear = isClear;

    public virtual IEnumerator WaitForQuestClearCoroutine()
    {
        yield return Wait.Until(() => PlayTypeQuestDataManager.Instance is { IsAllLoad: true });
        yield return Wait.Until(() => IsClear);
        if (World.Scenes.ActiveSceneName == newMenuSceneName && QuestManager.Instance is { IsShown: true } page)
            page.GetQuestListByQuestType(playType)?.Go();
        yield return Wait.NextFrame;
        SetActiveFalse();
    }

    /// <summary>The number the quest page compares with the row's need.</summary>
    public virtual int GetQuestNumForNeedNum() => IsClear ? 1 : 0;

    public int GetIndex() => index;

    public void SetIndex(int value) => index = value;

    public void SetActiveFalse()
    {
        StopAllRoutines();
        GameObject.SetActive(false);
    }
}
