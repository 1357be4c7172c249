using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;

namespace Game.Lobby.UI;

/// <summary>
/// The home page's row of menu cards, three in view: one per story map, then the challenge and the training. Left
/// and right arrows (and the arrow keys) step it a card at a time; the last two cards are reached only so. Its
/// operations open a map's stages, the challenge or the training.
/// </summary>
public sealed class MenuManager : SwiperManagerBase
{
    private const int CardsInView = 3;

    private static MenuManager? _instance;

    public static MenuManager? Instance => _instance is { IsAlive: true } live && live.GameObject.IsAlive ? live : null;

    /// <summary>The challenge card's lock, shown until the first map is finished.</summary>
    public UiImage? EscapeLock { get; set; }
    public UiImage? maskIcon { get; set; }
    public GameObject? btnRight { get; set; }
    public GameObject? btnLeft { get; set; }

    public void GoMap(int index) => GameManager.Instance?.GoMap(index);

    public void GoChallenge()
    {
        var player = GameManager.Instance;
        if (!StoryHops.FirstMapCleared(player)) return;
        player?.PlaySound(GameSound.audioClick);
        if (PageManager.Instance is { } pages && pages.Has(SceneNames.Challenge)) pages.Select(SceneNames.Challenge);
        else LoadOrTellNotOpen(SceneNames.Challenge);
    }

    public void GoTraning()
    {
        GameManager.Instance?.PlaySound(GameSound.audioClick);
        LoadOrTellNotOpen(SceneNames.TrainingAttack);
    }

    public void GoRight() => Go(currentIndex + 1);

    public void GoLeft() => Go(currentIndex - 1);

    protected override void OnCreated()
    {
        if (Instance is null) _instance = this;
    }

    protected override void OnStart()
    {
        if (!ReferenceEquals(Instance, this)) return;
        space = (World.Services.TryGet<UiScreen>(out var screen) ? screen.CanvasSize.X : 0f) / CardsInView;
        foreach (var card in Transform.Children)
        {
            if (card.GameObject.GetComponent<MenuList>() is { } menuCard) swiperList.Add(menuCard);
        }
        EscapeLock?.GameObject.SetActive(!DataMap.isChallengeableGetMask);
        paddingLeft = paddingRight = 0;
        marginSwiperRightIndex = CardsInView - 1;
        Init(-1);
        Go(0);
    }

    protected override void OnUpdate()
    {
        if (!ReferenceEquals(Instance, this)) return;
        StepWithEndArrows(btnLeft, btnRight, CardsInView);
    }

    private void LoadOrTellNotOpen(string sceneName)
    {
        if (World.Scenes.IsRegistered(sceneName)) World.Scenes.Load(sceneName);
        else GameManager.Instance?.Alert(LocalizeManager.GetString(TextId.NotOpenYet));
    }
}
