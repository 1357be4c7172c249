using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Game.Core;
using Game.Data;
using Game.Net.Endpoints;

namespace Game.Social.Quest;

/// <summary>
/// The play-type ladder's watchers, one per row, built at start-up and kept for the run. Once the lobby has opened
/// and the quest page has filled, the watcher of the ladder's current level starts; each claim starts the next.
/// </summary>
public sealed class PlayTypeQuestDataManager : SingletonComponent<PlayTypeQuestDataManager>
{
    public const int playType = PlayTypeQuest.playType;
    public const string newMenuSceneName = PlayTypeQuest.newMenuSceneName;

    public List<PlayTypeQuest> playTypeQuestList { get; } = new();

    /// <summary>Set once every watcher is built; the loading sequence waits on it.</summary>
    public bool IsAllLoad { get; private set; }

    /// <summary>The ladder's level index held to its rows.</summary>
    public int CurrentQuestIndex => QuestDataManager.ShownLevelIndex(playType);

    /// <summary>Builds the watchers at once and then waits for the lobby; what the build throws fails the returned routine.</summary>
    public Routine StartPlayTypeQuest() => StartRoutine(IeStartPlayTypeQuest());

    public void OnPlayTypeQuestStartByIndex(int index)
    {
        if (index < 0 || index >= playTypeQuestList.Count) return;
        var quest = playTypeQuestList[index];
        quest.GameObject.SetActive(true);
        quest.StartPlayTypeQuest();
    }

    public void PlayCurrentIndexQuest() => OnPlayTypeQuestStartByIndex(CurrentQuestIndex);

    protected override void OnCreated() => Notices.Of(World).Add<BoxOpenCounted>(CountBoxOpened);

    protected override void OnDestroyed() => Notices.Of(World).Remove<BoxOpenCounted>(CountBoxOpened);

    private static void CountBoxOpened(BoxOpenCounted _) => BoxOpenQuest.boxOpenedCount++;

    private IEnumerator IeStartPlayTypeQuest()
    {
        foreach (var row in QuestDataManager.QuestDic.GetValueOrDefault(playType) ?? []) playTypeQuestList.Add(Build(row));
        IsAllLoad = true;
        yield return Wait.Until(() => World.Scenes.ActiveSceneName == newMenuSceneName);
        yield return Wait.Until(() => QuestManager.Instance is { isStartDone: true });
        OnPlayTypeQuestStartByIndex(CurrentQuestIndex);
    }

    private PlayTypeQuest Build(QuestData row)
    {
        var made = World.CreateObject(string.Format(CultureInfo.InvariantCulture, "{0}{1}_{2}",
            PlayTypeQuestKinds.Word(row.detailType), "Quest", row.questLevel), Transform);
        var quest = PlayTypeQuestKinds.AddTo(made, row.detailType);
        quest.SetIndex(row.questLevel);
        quest.SetDetailNeedStr(row.detailNeedStr);
        made.SetActive(false);
        return quest;
    }
}
