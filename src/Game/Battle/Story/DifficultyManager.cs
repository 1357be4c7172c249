using Engine.Core;
using Engine.Preferences;
using Engine.UI;
using Game.Core;

namespace Game.Battle.Story;

/// <summary>
/// The difficulty shown on the story page, kept in the preference "Difficulty" (the single source: every reader
/// goes through <see cref="CurrentDifficulty"/>). It changes which maps the cards stand for, nothing else.
/// </summary>
public sealed class DifficultyManager : Component
{
    public const string currentDifficultyStr = "Difficulty";

    private static DifficultyManager? _instance;
    private EDifficulty _currentDifficulty;

    public static DifficultyManager? Instance => _instance is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    public Label? statusText { get; set; }
    public DifficultyBtn? difficultyBtn { get; set; }
    public List<DifficultyList> difficultyLists { get; } = new();
    public Dictionary<EDifficulty, DifficultyList> DifficultyListDic { get; } = new();

    /// <summary>The preference's value; a value outside the three difficulties reads as Easy.</summary>
    public EDifficulty CurrentDifficulty
    {
        get
        {
            _currentDifficulty = Read(World);
            return _currentDifficulty;
        }
        set
        {
            if (DifficultyListDic.TryGetValue(_currentDifficulty, out var old)) old.UnSelect();
            if (World.Services.TryGet<PreferenceStore>(out var prefs)) prefs.SetInt(currentDifficultyStr, (int)value);
            _currentDifficulty = value;
            if (DifficultyListDic.TryGetValue(value, out var entry)) entry.Select();
            UpdateStatusText();
            UpdateDifficultyBtn();
        }
    }

    /// <summary>The stored difficulty of a world, Easy when none or none valid is stored.</summary>
    public static EDifficulty Read(World world)
    {
        var stored = world.Services.TryGet<PreferenceStore>(out var prefs) ? prefs.GetInt(currentDifficultyStr) : 0;
        return Enum.IsDefined((EDifficulty)stored) ? (EDifficulty)stored : EDifficulty.Easy;
    }

    public static string GetStatusStringByDifficulty(EDifficulty d) => LocalizeManager.GetString(d switch
    {
        EDifficulty.Hard => TextId.DifficultyHard,
        EDifficulty.NoMercy => TextId.DifficultyNoMercy,
        _ => TextId.DifficultyEasy,
    });

    public void UpdateStatusText()
    {
        if (statusText is not null) statusText.Text = GetStatusStringByDifficulty(CurrentDifficulty);
    }

    public void UpdateDifficultyBtn()
    {
        if (difficultyBtn is not null && DifficultyListDic.TryGetValue(CurrentDifficulty, out var entry)) difficultyBtn.Init(entry);
    }

    /// <summary>Every map card takes the maps of the group chosen.</summary>
    public static void Select() => StoryManager.Instance?.StoryMapUiUpdate();

    /// <summary>True once map 9's last stage is reached; nothing consults it, every group can be chosen.</summary>
    public static bool IsAbleToChooseDifficulty() => Game.Data.DataMap.Count > 9 && Game.Data.DataMap.GetAt(9).ChallengeStageIndex >= 80;

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            GameObject.Destroy();
            return;
        }
        _instance = this;
    }

    protected override void OnStart()
    {
        foreach (var entry in difficultyLists) DifficultyListDic.TryAdd(entry.difficulty, entry);
        UpdateStatusText();
        UpdateDifficultyBtn();
    }
}
