using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;
using Game.Lobby.UI;

namespace Game.Battle.Story;

/// <summary>
/// The story map page: ten map cards of the chosen difficulty, three in view. A map index is shown as its card
/// position within its group, and at most card 7 is scrolled to, so the last view shows cards 7, 8 and 9.
/// </summary>
public sealed class StoryManager : SwiperManagerBase
{
    public const int CardsPerDifficulty = 10;
    private const int CardsInView = 3;

    private static StoryManager? _instance;

    public static StoryManager? Instance => _instance is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    public GameObject? btnRight { get; set; }
    public GameObject? btnLeft { get; set; }
    public List<StoryList> storyLists { get; } = new();

    public override void Go(int index) => base.Go(Math.Clamp(index % CardsPerDifficulty, 0, CardsPerDifficulty - CardsInView));

    public void GoRight() => Go(currentIndex + 1);

    public void GoLeft() => Go(currentIndex - 1);

    public override void SwiperListInit(SwiperListBase one, int index) => one.Init(index);

    public void StoryMapUiUpdate()
    {
        foreach (var card in storyLists) card.UiUpdate();
    }

    /// <summary>For button bindings: the stage page of a map, or the alert 204 beyond the frontier.</summary>
    public void GoMap(int index) => GameManager.Instance?.GoMap(index);

    /// <summary>The mask-box scene, once the first map is finished; the alert 203 before.</summary>
    public void GoEscape()
    {
        var player = GameManager.Instance;
        if (!StoryHops.FirstMapCleared(player)) return;
        player?.PlaySound(GameSound.audioClick);
        if (World.Scenes.IsRegistered(SceneNames.BreakMaskBox)) World.Scenes.Load(SceneNames.BreakMaskBox);
        else player?.Alert(LocalizeManager.GetString(TextId.NotOpenYet));
    }

    protected override void OnCreated()
    {
        if (Instance is null) _instance = this;
    }

    protected override void OnStart()
    {
        if (!ReferenceEquals(Instance, this)) return;
        // A third of the canvas per card, so three stand in view.
        space = (World.Services.TryGet<UiScreen>(out var screen) ? screen.CanvasSize.X : 0f) / CardsInView;
        foreach (var card in Transform.Children)
        {
            if (card.GameObject.GetComponent<StoryList>() is not { } storyCard) continue;
            swiperList.Add(storyCard);
            storyLists.Add(storyCard);
        }
        paddingLeft = paddingRight = 0;
        marginSwiperRightIndex = CardsInView - 1;
        Init(-1);
        Go(DataMap.Count == 0 ? 0 : DataMap.CurrentMap.index);
        GameManager.Instance?.TutorialCheckInMenuScene();
    }

    protected override void OnUpdate()
    {
        if (!ReferenceEquals(Instance, this)) return;
        StepWithEndArrows(btnLeft, btnRight, CardsInView);
    }
}
