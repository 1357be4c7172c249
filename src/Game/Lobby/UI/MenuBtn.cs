using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net;

namespace Game.Lobby.UI;

/// <summary>
/// A scene button that is lit while its scene is the active one (its bar shown, its title white, its animator on),
/// or the quit button, or the challenge button, which opens the challenge page once the first map is finished.
/// </summary>
public sealed class MenuBtn : Component
{
    public static readonly Color TitleOn = new(255, 255, 255);
    public static readonly Color TitleOff = new(128, 128, 128);

    public string sceneName { get; set; } = "";
    public bool isChallenge { get; set; }
    public bool isQuit { get; set; }
    public GameObject? bottomBarObj { get; set; }
    public Label? titleText { get; set; }
    public Animator? anim { get; set; }

    public void OnOffBtn(bool isOn)
    {
        bottomBarObj?.SetActive(isOn);
        if (titleText is not null) titleText.Color = isOn ? TitleOn : TitleOff;
        if (anim is not null) anim.Enabled = isOn;
    }

    public void LoadScene()
    {
        if (sceneName != World.Scenes.ActiveSceneName) World.Scenes.Load(sceneName);
    }

    public void GoChallenge()
    {
        if (sceneName == World.Scenes.ActiveSceneName) return;
        var player = GameManager.Instance;
        if (!StoryHops.FirstMapCleared(player)) return;
        player?.PlaySound(GameSound.audioClick);
        PageManager.Instance?.Select("Challenge");
    }

    protected override void OnStart()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.SetListener(OnClick);
        World.Scenes.SceneChanged += OnSceneChanged;
    }

    protected override void OnDestroyed() => World.Scenes.SceneChanged -= OnSceneChanged;

    private void OnClick()
    {
        if (isQuit) GameManager.Instance?.quitConfirmPanelObj?.SetActive(true);
        else if (isChallenge) GoChallenge();
        else LoadScene();
    }

    private void OnSceneChanged(string previous, string next) => OnOffBtn(next == sceneName);
}
