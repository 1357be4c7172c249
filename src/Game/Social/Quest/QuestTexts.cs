using System.Numerics;
using Game.Core;
using Game.Data;

namespace Game.Social.Quest;

/// <summary>The texts of a quest card and of the information panel.</summary>
public static class QuestTexts
{
    /// <summary>The ladder's title and the level shown, counting from 0.</summary>
    public static string Title(QuestData row) => Format(LocalizeManager.GetString(TextId.QuestTitleFormat),
        TitleOf(row.questType), QuestDataManager.ShownLevelIndex(row.questType));

    /// <summary>The play ladder's detail with its need; the others' progress over need; nothing for an unknown ladder.</summary>
    public static string Contents(QuestData row, long progress) => row.questType switch
    {
        QuestRules.PlayType => PlayDetail(row),
        < QuestDataManager.QuestTypeCount and >= 0 => DisplayNumbers.N0(progress) + " / " + DisplayNumbers.N0(row.needNum),
        _ => "",
    };

    /// <summary>The panel's sub-title: the play ladder's detail, or the ladder's template around the row's detail.</summary>
    public static string SubTitle(QuestData row) => row.questType == QuestRules.PlayType
        ? PlayDetail(row)
        : Format(QuestDataManager.Instance?.QuestStringFormByQuestTypeDic.GetValueOrDefault(row.questType) ?? "{0}", row.questDetail);

    /// <summary>The panel's status line: the bar as a percentage with one decimal, then progress and need.</summary>
    public static string Status(float fraction, long progress, long needNum) => Format(LocalizeManager.GetString(TextId.QuestStatusFormat),
        DisplayNumbers.ToText(fraction * 100d, "F1"), DisplayNumbers.N0(progress), DisplayNumbers.N0(needNum));

    /// <summary>
    /// Experience as the levels it would lift a player standing at the start of their level, or, below one level,
    /// its share of that level's span.
    /// </summary>
    public static string Experience(BigInteger rewardExp, int level)
    {
        var table = GameManager.ExpTable;
        var reached = table.GetLevel(table.GetExpByLevel(level) + rewardExp);
        return reached - level > 0
            ? Format(LocalizeManager.GetString(TextId.LevelsGainedFormat), reached - level)
            : DisplayNumbers.ToText(table.GetExpRate(rewardExp, level), "P2");
    }

    private static string PlayDetail(QuestData row) => Format(row.questDetail, DisplayNumbers.N0(row.needNum));

    private static string TitleOf(int questType) =>
        QuestDataManager.Instance?.QuestTitleStringByQuestTypeDic.GetValueOrDefault(questType) ?? "";

    private static string Format(string form, params object[] values) => string.Format(DisplayNumbers.Format, form, values);
}
