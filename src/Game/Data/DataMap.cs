using System.Globalization;

namespace Game.Data;

/// <summary>A story map with its stages and the player's progress on it; the statics hold the map table.</summary>
public sealed class DataMap
{
    public const string FileKind = "map";
    private const string MapTag = "MAP";

    private static List<DataMap> _list = new();
    private static int _challengeableMapIndex;
    private static int _curentMapIndex;

    public readonly int index;
    public readonly string name;

    /// <summary>HTML colour text as written in the file; the UI parses it.</summary>
    public readonly string color;

    public readonly List<DataStage> stages = new();

    private DataMap(int index, string name, string color)
    {
        this.index = index;
        this.name = name;
        this.color = color;
    }

    /// <summary>The frontier stage of this map.</summary>
    public int ChallengeStageIndex { get; set; }

    /// <summary>The stage selected or being played on this map.</summary>
    public int CurrentStageIndex { get; set; }

    public DataStage CurrentStage => stages[Math.Min(CurrentStageIndex, stages.Count - 1)];

    public DataStage ChallengeableStage => stages[ChallengeStageIndex];

    public static int Count => _list.Count;

    public static DataMap CurrentMap => GetAt(_curentMapIndex);

    public static DataMap ChallengeableMap => GetAt(_challengeableMapIndex);

    public static int ChallengeableMapIndex
    {
        get => _challengeableMapIndex;
        set => _challengeableMapIndex = Math.Min(value, Count - 1);
    }

    public static bool isLastMap => Count == CurrentMap.index + 1;

    public static bool isLastStage => CurrentMap.stages.Count == CurrentMap.CurrentStageIndex + 1;

    public static bool isChallengeableStageEqualsCurrentStage =>
        CurrentMap.index == ChallengeableMap.index && CurrentMap.CurrentStageIndex == CurrentMap.ChallengeStageIndex;

    /// <summary>The first map has been completed (unlocks the challenge page and the mask-box scene).</summary>
    public static bool isChallengeableGetMask => ChallengeableMap.index > 0;

    /// <summary>The story score.</summary>
    public static int SumBestStageLevel => _list.Sum(m => m.ChallengeStageIndex);

    /// <summary>A negative index reads map 0.</summary>
    public static DataMap GetAt(int index) => _list[Math.Max(index, 0)];

    public static void SetCurrentMap(int index) => _curentMapIndex = Math.Min(index, Count - 1);

    /// <summary>Replaces the table and resets the selection; progress comes from the member load afterwards.</summary>
    public static void Load(string text)
    {
        var maps = new List<DataMap>();
        foreach (var row in ContentText.RowsUntilEmpty(text, FileKind))
        {
            if (row.Count < 2) continue;
            if (row.Text(0) == MapTag)
            {
                row.RequireCells(3);
                maps.Add(new DataMap(maps.Count, row.Text(1), row.Text(2)));
                continue;
            }
            if (maps.Count == 0) throw row.Fault("stage line before the first MAP line");
            var map = maps[^1];
            var stage = new DataStage(row);
            ContentText.RequireIndex(row, 1, map.stages.Count);
            map.stages.Add(stage);
        }
        if (maps.Find(m => m.stages.Count == 0) is { } empty)
            throw new ContentFormatException(FileKind, 0, $"map {empty.index} has no stage");
        _list = maps;
        _challengeableMapIndex = 0;
        _curentMapIndex = 0;
    }

    public static ClearState ClearCurrentStage()
    {
        if (!isChallengeableStageEqualsCurrentStage) return ClearState.깼던것;
        var map = CurrentMap;
        if (map.stages.Count == map.CurrentStageIndex + 1)
        {
            ChallengeableMapIndex = map.index + 1;
            return ClearState.다음맵;
        }
        map.ChallengeStageIndex++;
        return ClearState.다음스테이지;
    }

    /// <summary>Every map's frontier followed by a comma, the last one included.</summary>
    public static string SaveChallengeableMapStages() =>
        string.Concat(_list.Select(m => m.ChallengeStageIndex.ToString(CultureInfo.InvariantCulture) + ","));

    public static void LoadChallengeableMapStages(string row)
    {
        var entries = row.Length == 0 ? Array.Empty<string>() : row.Split(',');
        for (var i = 0; i < _list.Count; i++)
            _list[i].ChallengeStageIndex = i < entries.Length && ContentCell.TryInt(entries[i], out var v) ? v : 0;
    }

    internal static void Unload()
    {
        _list = new List<DataMap>();
        _challengeableMapIndex = 0;
        _curentMapIndex = 0;
    }
}
