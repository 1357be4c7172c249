/*
 * When the stage page is being selected, a PageSelecting notice makes the live instance rebuild
 * its cards through Setting and go to the map's stored stage. Selecting a card decides whether the
 * start button accepts clicks, while each update shows or hides that button by movement. Starting
 * writes the chosen index into the map before handing over to GameManager.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;

namespace Game.Battle.Story;

/// <summary>
/// The stage page: a card per stage of the current map, rebuilt each time the page opens. The start button shows
/// only while the cards rest and cannot be clicked on a stage beyond the frontier.
/// </summary>
public sealed class StageManager : SwiperManagerBase
{
    private static StageManager? _instance;

    /// <summary>
    /// A destroyed holder reads as null, which lets OnCreated give the place to a later instance.
    /// </summary>
    public static StageManager? Instance => _instance is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    public Button? btnGo { get; set; }
    public Button? btnGoLastLevel { get; set; }
    public Label? title { get; set; }
    public UiImage? background { get; set; }

    public void Setting()
    {
        for (var i = swiperList.Count - 1; i >= 0; i--) swiperList[i].GameObject.Destroy();
        swiperList.Clear();
        var map = DataMap.CurrentMap;
        Init(map.stages.Count);
        Go(map.CurrentStageIndex);
        if (btnGo is not null)
        {
            // Setting runs again at each opening, so earlier listeners go first; otherwise one
            // click would call StartSelected several times.
            btnGo.OnClick.RemoveAllListeners();
            btnGo.OnClick.AddListener(StartSelected);
        }
        if (btnGoLastLevel is not null)
        {
            btnGoLastLevel.OnClick.RemoveAllListeners();
            btnGoLastLevel.OnClick.AddListener(() => Go(DataMap.CurrentMap.ChallengeableStage.index));
        }
        if (background is not null && Color.TryParseHtml(map.color, out var tint)) background.Color = tint;
        if (title is not null) title.Text = map.name;
    }

    public override void SwiperListInit(SwiperListBase one, int index)
    {
        one.Init(index);
        if (one is StageList { text: { } label }) label.Text = index.ToString(CultureInfo.InvariantCulture);
    }

    public override void Select(SwiperListBase one)
    {
        if (btnGo is null) return;
        // The frontier stage itself is open: with the frontier at 5, card 5 can be started and
        // card 6 cannot. Interactable holds that answer while OnUpdate keeps rewriting the
        // visibility.
        var open = one.index <= DataMap.CurrentMap.ChallengeableStage.index;
        btnGo.Interactable = open;
        btnGo.GameObject.SetActive(open);
    }

    protected override void OnCreated()
    {
        if (Instance is null) _instance = this;
        Notices.Of(World).Add<PageSelecting>(OnPageSelecting);
    }

    protected override void OnDestroyed() => Notices.Of(World).Remove<PageSelecting>(OnPageSelecting);

    protected override void OnUpdate()
    {
        SwiperUpdate();
        ReadArrowKeys();
        btnGo?.GameObject.SetActive(!IsMove);
    }

    // The page is rebuilt for the map chosen whenever it opens.
    private void OnPageSelecting(PageSelecting selecting)
    {
        // Each instance listens, but only the one behind Instance rebuilds; the count is tested
        // because Setting reads CurrentMap straight away.
        if (ReferenceEquals(Instance, this) && selecting.pageName == StoryHops.StagePage && DataMap.Count > 0) Setting();
    }

    private void StartSelected()
    {
        if (currentIndex < 0) return;
        DataMap.CurrentMap.CurrentStageIndex = currentIndex;
        GameManager.Instance?.StartStory();
    }
}
