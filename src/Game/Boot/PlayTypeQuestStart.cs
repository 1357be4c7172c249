using System.Collections;
using Engine.Core;
using Engine.Routines;
using Game.Data;
using Game.Social.Quest;

namespace Game.Boot;

/// <summary>The quest step's second half: the play-type watchers are built from the ladder's rows, and loading waits for them.</summary>
public static class PlayTypeQuestStart
{
    /// <summary>
    /// Each play-type row must name a watcher kind, and stand at the place its level gives: the watcher of the
    /// ladder's current place is the one started, and it runs only when its own level is the current one.
    /// </summary>
    public static void CheckRows()
    {
        var rows = QuestDataManager.QuestDic.GetValueOrDefault(PlayTypeQuest.playType) ?? [];
        for (var place = 0; place < rows.Count; place++)
        {
            var row = rows[place];
            if (!PlayTypeQuestKinds.IsKnown(row.detailType))
                throw new ContentFormatException(QuestDataManager.FileKind, 0, $"play quest level {row.questLevel} has no kind {row.detailType}");
            if (row.questLevel != place)
                throw new ContentFormatException(QuestDataManager.FileKind, 0, $"play quest level {row.questLevel} stands at place {place}");
        }
    }

    public static IEnumerator IeBuild(World world)
    {
        if (PlayTypeQuestDataManager.Instance is not { } manager) yield break;
        var start = manager.StartPlayTypeQuest();
        yield return Wait.Until(() => manager.IsAllLoad || !start.IsRunning);
        if (!manager.IsAllLoad) throw new InvalidOperationException("The play quests were not built.", start.Fault);
    }
}
