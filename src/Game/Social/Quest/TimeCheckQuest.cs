using System.Collections;
using Engine.Routines;
using Game.Data;

namespace Game.Social.Quest;

/// <summary>
/// Play for a while: counts real seconds (paused play counts too) in every scene while the watcher runs, up to the
/// row's need in seconds. Its progress is the whole seconds counted, so the quest page compares like with like.
/// </summary>
public sealed class TimeCheckQuest : PlayTypeQuest
{
    private Routine? _counting;

    public float currentTimeSec { get; private set; }
    public float maxTimeAsSec { get; private set; } = 600f;

    public override void SetDetailNeedStr(string detailNeedStr) =>
        maxTimeAsSec = QuestDataManager.QuestDic[playType][index].needNum;

    public override void Init()
    {
        StopRoutine(_counting);
        _counting = StartRoutine(TimeCheckCoroutine());
    }

    public IEnumerator TimeCheckCoroutine()
    {
        while (currentTimeSec < maxTimeAsSec)
        {
            yield return Wait.NextFrame;
            currentTimeSec += Time.UnscaledDeltaTime;
        }
        IsClear = true;
    }

    public override int GetQuestNumForNeedNum() => (int)Math.Clamp(MathF.Floor(currentTimeSec), 0f, maxTimeAsSec);
}
