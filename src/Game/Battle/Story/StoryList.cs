using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Battle.Story;

/// <summary>A map card of the story page: card position i stands for map i + 10 × the difficulty.</summary>
public sealed class StoryList : SwiperListBase
{
    public Button? btn { get; set; }
    public UiImage? back { get; set; }

    /// <summary>The card's position 0..9; a negative value leaves the lock and the stage text as laid out.</summary>
    public int MapIndex { get; set; }
    public Label? stageText { get; set; }
    public UiImage? stageLock { get; set; }

    /// <summary>The name of the map the card stands for under the chosen difficulty.</summary>
    public Label? mapName { get; set; }

    public int GetMapIndex() => MapIndex + StoryManager.CardsPerDifficulty * (int)DifficultyManager.Read(World);

    public override void Init(int index)
    {
        base.Init(index);
        Init();
    }

    /// <summary>The map's colour and the click to its stage page; a data error is logged and leaves the card as it was.</summary>
    public void Init()
    {
        try
        {
            if (back is not null && Color.TryParseHtml(DataMap.GetAt(GetMapIndex()).color, out var tint)) back.Color = tint;
            if (btn is null) return;
            btn.OnClick.RemoveAllListeners();
            btn.OnClick.AddListener(() => GameManager.Instance?.GoMap(GetMapIndex()));
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Error($"Story card {MapIndex} has no map: {e.Message}");
        }
    }

    public void UiUpdate()
    {
        Init();
        if (MapIndex < 0) return;
        var m = GetMapIndex();
        if (m >= DataMap.Count) return;
        var locked = m > DataMap.ChallengeableMap.index;
        var map = DataMap.GetAt(m);
        if (mapName is not null) mapName.Text = map.name;
        stageText?.GameObject.SetActive(!locked);
        stageLock?.GameObject.SetActive(locked);
        if (stageText is null) return;
        var last = map.stages.Count - 1;
        stageText.Text = Math.Min(map.ChallengeableStage.index, last).ToString(CultureInfo.InvariantCulture) + " / " + last.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart() => UiUpdate();

    protected override void OnUpdate()
    {
        if (btn is not null) btn.Interactable = StoryManager.Instance is not { IsMove: true };
    }
}
