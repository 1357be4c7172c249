/*
 * Opens and closes the auto-play screen the way a player would and checks which canvases stay
 * enabled. Press stands for a tap, Key for a keystroke and Canvas for looking up a canvas by
 * object name, and the first two also run the frames that the reaction needs. The last two tests
 * leave the screen closed and show that the area fights on and lends its walls to other parts of
 * the battle. Place4 is the bottom bar's place that opens the screen.
 */
using Engine.UI;
using Game.Lobby.UI;
using Game.Tests.Data;

namespace Game.Tests.Battle.Auto;

/// <summary>The idle auto-play screen over the lobby: opened by the bottom bar's auto-play place, closed by the back step.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class AutoScreenTests
{
    [Fact]
    public void The_auto_place_opens_the_screen_over_the_home_page_and_the_back_key_closes_it_there()
    {
        using var lobby = new AutoLobby(autoPlayOn: false).Start();
        var pages = PageManager.Instance!;
        // Starting from another page shows that opening the screen also moves the lobby to Home,
        // which is where the back key must then leave the player.
        pages.Select("Skill");
        lobby.Host.RunFrames(1);

        Press(lobby, "Place4");

        Assert.True(lobby.View.IsOpen);
        Assert.Equal("Home", pages.currentPage!.pageName);
        // Home is the current page, yet its canvas and the background are switched off while the
        // screen covers them; the header and the bottom bar stay usable.
        Assert.False(Canvas(lobby, "Home").Enabled);
        Assert.False(Canvas(lobby, "BackgroundCanvas").Enabled);
        Assert.True(Canvas(lobby, "HeaderCanvas").Enabled);
        Assert.True(Canvas(lobby, "BottomCanvas").Enabled);

        lobby.Host.PressBack();
        lobby.Host.RunFrames(1);

        Assert.False(lobby.View.IsOpen);
        Assert.True(Canvas(lobby, "Home").Enabled);
        Assert.True(Canvas(lobby, "BackgroundCanvas").Enabled);
        // One press of back may do only one thing. The first closes the screen without raising the
        // quit question, and the second, with nothing left to close, raises it.
        Assert.False(lobby.Client.Player.quitConfirmPanelObj!.ActiveSelf);
        lobby.Host.PressBack();
        lobby.Host.RunFrames(1);
        Assert.True(lobby.Client.Player.quitConfirmPanelObj.ActiveSelf);
    }

    [Theory]
    [InlineData("the screen's close button", "AutoClose")]
    [InlineData("another place of the bottom bar", "Place1")]
    public void The_screen_closes_by_its_own_button_and_by_going_to_another_page(string _, string button)
    {
        using var lobby = new AutoLobby(autoPlayOn: false).Start();
        Press(lobby, "Place4");
        Assert.True(lobby.View.IsOpen);

        Press(lobby, button);

        Assert.False(lobby.View.IsOpen);
        Assert.True(Canvas(lobby, "BackgroundCanvas").Enabled);
    }

    [Fact]
    public void From_the_keyboard_tab_reaches_the_screens_icons_and_close_and_enter_uses_them()
    {
        using var lobby = new AutoLobby(autoPlayOn: false).WithDeck(0, 1).Start();
        Press(lobby, "Place4");
        var focus = lobby.World.FindObjectOfType<KeyboardFocus>()!;
        var icon = lobby.Auto.skillIconList[1].button!;
        var close = lobby.World.FindByName("AutoClose")!.GetComponent<Button>()!;

        // Tab has to reach the icon before Enter is sent, because Enter acts on whatever has the
        // focus. The saved slot then shows that the second icon was the one used.
        Assert.True(TabTo(lobby, focus, icon));
        Key(lobby, Engine.Input.Key.Enter);
        Assert.Equal(1, lobby.Preferences.GetInt(Game.Battle.Auto.AutoManager.UseAutoSkillIndex));
        Assert.True(TabTo(lobby, focus, close));
        Key(lobby, Engine.Input.Key.Enter);

        Assert.False(lobby.View.IsOpen);
    }

    private static bool TabTo(AutoLobby lobby, KeyboardFocus focus, Button target)
    {
        // The limit of 60 makes an unreachable button return false instead of looping forever. A
        // target that already has the focus needs no keystroke.
        for (var i = 0; i < 60 && !ReferenceEquals(focus.Focused, target); i++) Key(lobby, Engine.Input.Key.Tab);
        return ReferenceEquals(focus.Focused, target);
    }

    private static void Key(AutoLobby lobby, Engine.Input.Key key) => lobby.Host.StrokeKey(key, 2);

    [Fact]
    public void The_area_fights_while_its_screen_is_closed()
    {
        using var lobby = new AutoLobby().Start().UntilSpawned();

        Assert.False(lobby.View.IsOpen);
        Assert.True(lobby.Auto.boxCount > 0);
        Assert.True(lobby.Hero.isMoving);
    }

    [Fact]
    public void With_no_mode_running_the_bomb_rain_takes_the_areas_walls()
    {
        using var lobby = new AutoLobby(autoPlayOn: false).Start();

        // No mode has been started here, so the walls can only come from the area, given as X
        // positions with the left one smaller.
        Assert.True(Game.Battle.Links.BattleLinks.Of(lobby.World).TryGetWalls(out var left, out var right));
        Assert.Equal((lobby.Auto.WallLeft!.Transform.Position.X, lobby.Auto.WallRight!.Transform.Position.X), (left, right));
        Assert.True(left < right);
    }

    private static Canvas Canvas(AutoLobby lobby, string name) => lobby.World.FindByName(name)!.GetComponent<Canvas>()!;

    private static void Press(AutoLobby lobby, string name)
    {
        var target = lobby.World.FindByName(name)!;
        // Places of the bottom bar carry a BtnAnim and answer to a pointer going down and then up;
        // other targets have a plain button whose click is invoked directly. A name that is not in
        // the world makes the test fail here.
        if (target.GetComponent<BtnAnim>() is { } place)
        {
            place.OnPointerDown(default);
            place.OnPointerUp(default);
        }
        else target.GetComponent<Button>()!.OnClick.Invoke();
        lobby.Host.RunFrames(2);
    }
}
