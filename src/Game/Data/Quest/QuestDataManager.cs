using Engine.Core;
using Game.Core;

namespace Game.Data;

/// <summary>
/// The five quest ladders for the whole run, and the level the player works on in each. The rows and levels are
/// class-wide, so the member load can store the levels before any quest page exists; the run-long instance holds
/// what the quest page draws with.
/// </summary>
public sealed partial class QuestDataManager : SingletonComponent<QuestDataManager>
{
    public const string FileKind = Const.URL_DATA_QUEST;

    /// <summary>Quest type -> its rows in file order.</summary>
    public static Dictionary<int, List<QuestData>> QuestDic { get; private set; } = new();

    /// <summary>Quest type -> the list position of the quest worked on; the row count once every level is claimed.</summary>
    public static Dictionary<int, int> LevelIndexByQuestTypeDic { get; private set; } = new();

    /// <summary>Set once the member's level indexes are stored.</summary>
    public static bool isAllLoad { get; private set; }

    /// <summary>Rows loaded over every ladder.</summary>
    public static int RowCount => QuestDic.Values.Sum(rows => rows.Count);

    /// <summary>
    /// Reads the table into <see cref="QuestDic"/>. The first piece that does not read (the empty one after a final
    /// line feed included) ends the parse with false; rows before it stay. A ladder whose rows stand in two runs
    /// keeps only the second run.
    /// </summary>
    public static bool TryParseQuestData(string dataStr) => Parse(dataStr) is null;

    /// <summary>As <see cref="TryParseQuestData"/>, giving the fault that ended the parse, or null.</summary>
    public static ContentFormatException? Parse(string dataStr)
    {
        var pieces = dataStr.Split('\n');
        var rows = new List<QuestData>();
        var key = 0;
        for (var i = 0; i < pieces.Length; i++)
        {
            try
            {
                var row = new ContentRow(FileKind, i + 1, pieces[i]);
                var type = row.Int(0);
                if (type != key)
                {
                    rows = new List<QuestData>();
                    key = type;
                }
                rows.Add(new QuestData(row));
                QuestDic[type] = rows;
            }
            catch (ContentFormatException fault)
            {
                return fault;
            }
        }
        return null;
    }

    /// <summary>Stores index i as the level index of quest type i.</summary>
    public static void LoadLevelIndexToDic(IReadOnlyList<int> indexs)
    {
        for (var i = 0; i < indexs.Count; i++) LevelIndexByQuestTypeDic[i] = indexs[i];
        isAllLoad = true;
    }

    /// <summary>The row to show for a ladder: its level index held to the ladder's rows.</summary>
    public static QuestData CurrentQuest(int questType) => QuestDic[questType][ShownLevelIndex(questType)];

    /// <summary>The level index held to the ladder's rows (0 for a ladder without rows).</summary>
    public static int ShownLevelIndex(int questType) =>
        Math.Clamp(LevelIndex(questType), 0, Math.Max(0, (QuestDic.GetValueOrDefault(questType)?.Count ?? 0) - 1));

    /// <summary>False once every level of the ladder has been claimed.</summary>
    public static bool HasMoreQuests(int questType) => LevelIndex(questType) <= QuestDic[questType].Count - 1;

    private static int LevelIndex(int questType) => LevelIndexByQuestTypeDic.GetValueOrDefault(questType);

    internal static void Unload()
    {
        QuestDic = new Dictionary<int, List<QuestData>>();
        LevelIndexByQuestTypeDic = new Dictionary<int, int>();
        isAllLoad = false;
    }
}
