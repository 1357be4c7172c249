/*
 * Tests the menu buttons and the way back from a play scene against the plain lobby of LobbyStage.
 * SceneButton builds a MenuBtn with its bar and title, the test sets its mode, runs a frame and
 * then invokes the click. Map progress is static, so it is set to 0 before the lobby is built and
 * again in Dispose, and alert texts are collected in a list.
 */
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Lobby.UI;
using Game.Tests.Battle;
using Game.Tests.Data;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class MenuButtonTests : IDisposable
{
    private readonly LobbyStage _lobby;
    private readonly List<string> _alerts = new();

    /// <summary>
    /// The alert listener is attached before the two frames run, so a message raised while the
    /// lobby starts would also be recorded.
    /// </summary>
    public MenuButtonTests()
    {
        BattleTables.Load();
        DataMap.ChallengeableMapIndex = 0;
        _lobby = new LobbyStage();
        _lobby.Alert.MessageChanged += _alerts.Add;
        _lobby.Host.RunFrames(2);
    }

    public void Dispose()
    {
        DataMap.ChallengeableMapIndex = 0;
        _lobby.Dispose();
    }

    /// <summary>
    /// The same kept button is compared after entering its own scene and after entering another.
    /// The bar and the title colour are checked as a pair, since both must follow the active scene.
    /// </summary>
    [Theory]
    [InlineData(LobbyStage.PlayScene, LobbyStage.PlayScene, true)]
    [InlineData(LobbyStage.PlayScene, LobbyStage.LobbyScene, false)]
    public void A_scene_button_kept_across_scenes_is_lit_exactly_while_its_scene_is_active(string buttonScene, string entered, bool lit)
    {
        var (_, bar, title) = SceneButton(buttonScene);
        // This frame comes before the scene load, so the button has started by the time the scene
        // changes.
        _lobby.Host.RunFrames(1);

        _lobby.World.Scenes.Load(entered);

        Assert.Equal((lit, lit ? MenuBtn.TitleOn : MenuBtn.TitleOff), (bar.ActiveSelf, title.Color));
    }

    /// <summary>
    /// The scene name is left empty because isQuit makes the click open the confirmation instead.
    /// </summary>
    [Fact]
    public void The_quit_button_shows_the_quit_confirmation()
    {
        var (button, _, _) = SceneButton("");
        button.isQuit = true;
        _lobby.Host.RunFrames(1);

        button.GetComponent<Button>()!.OnClick.Invoke();

        Assert.True(_lobby.QuitPanel.ActiveSelf);
    }

    /// <summary>
    /// With unlocked map 0 the click leaves Home open and raises one alert; with 1 it opens
    /// Challenge and raises none. The expected alert list is therefore empty in the second case,
    /// which also rules out a needless message.
    /// </summary>
    [Theory]
    [InlineData(0, "Home", true)]
    [InlineData(1, "Challenge", false)]
    public void The_challenge_button_opens_the_challenge_page_once_the_first_map_is_finished(int unlockedMap, string shown, bool told)
    {
        DataMap.ChallengeableMapIndex = unlockedMap;
        var (button, _, _) = SceneButton("Challenge");
        button.isChallenge = true;
        _lobby.Host.RunFrames(1);

        button.GetComponent<Button>()!.OnClick.Invoke();
        _lobby.Host.RunFrames(1);

        Assert.Equal(shown, _lobby.Current);
        Assert.Equal(told ? [LocalizeManager.GetString(TextId.FinishFirstMapFirst)] : [], _alerts);
    }

    /// <summary>
    /// Quest is selected before leaving, so ending on Home shows that the return does not restore
    /// the page left behind. The bar must agree, with only button 0 lit.
    /// </summary>
    [Fact]
    public void Back_in_main_returns_from_a_play_scene_to_the_home_page()
    {
        _lobby.Pages.Select("Quest");
        _lobby.World.Scenes.Load(LobbyStage.PlayScene);
        var menu = _lobby.World.CreateObject("Menu").AddComponent<Menu>();

        menu.BackInMain();
        _lobby.Host.RunFrames(2);

        Assert.Equal(LobbyStage.LobbyScene, _lobby.World.Scenes.ActiveSceneName);
        Assert.Equal("Home", _lobby.Current);
        Assert.Equal([0], _lobby.LitBottom);
    }

    /// <summary>
    /// Fields are assigned after AddComponent, so callers finish the set-up and run a frame before
    /// they use the button. The object is kept across scenes, and its bar and title are its
    /// children, so they can still be inspected after a load.
    /// </summary>
    private (MenuBtn Button, Engine.Core.GameObject Bar, Label Title) SceneButton(string sceneName)
    {
        var rect = UiSetup.CreateElement(_lobby.World, "SceneButton");
        rect.GameObject.KeepAcrossScenes = true;
        rect.GameObject.AddComponent<Button>();
        var bar = _lobby.World.CreateObject("Bar", rect.Transform);
        var title = UiSetup.CreateElement(_lobby.World, "Title", rect.Transform).GameObject.AddComponent<Label>();
        var button = rect.GameObject.AddComponent<MenuBtn>();
        button.sceneName = sceneName;
        button.bottomBarObj = bar;
        button.titleText = title;
        return (button, bar, title);
    }
}
