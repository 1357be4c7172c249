using Engine.Input;
using Game.Lobby.UI;
using Game.Tests.Data;

namespace Game.Tests.Lobby.Growth;

/// <summary>The growth pages by keyboard alone: Tab to a place or tab, Enter to open it, Escape to step back.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class GrowthKeyboardTests : IDisposable
{
    private readonly GrowthLobby _lobby = new();

    public void Dispose() => _lobby.Dispose();

    private string Current => PageManager.Instance!.currentPage!.pageName;

    [Fact]
    public void The_character_place_opens_the_skill_page_its_tab_the_stat_page_and_escape_closes_a_dialog_then_the_page()
    {
        Press("Place1");
        Assert.Equal("Skill", Current);

        Press("Deck1");
        Assert.True(_lobby.Decks.IsBuyDialogOpen);
        Back();
        Assert.False(_lobby.Decks.IsBuyDialogOpen);

        Press("TabPoint");
        Assert.Equal("Point", Current);
        Back();
        Assert.Equal("Home", Current);
    }

    // Tabs the focus ring onto the named object's button, then presses Enter.
    private void Press(string name)
    {
        var focus = _lobby.World.FindObjectOfType<KeyboardFocus>()!;
        var target = _lobby.World.FindByName(name)!;
        for (var i = 0; i < 200 && !ReferenceEquals(focus.Focused?.GameObject, target); i++) Key(Engine.Input.Key.Tab);
        Assert.Same(target, focus.Focused?.GameObject);
        Key(Engine.Input.Key.Enter);
        _lobby.Host.RunFrames(30);
    }

    // The desktop turns Escape into the back press.
    private void Back()
    {
        _lobby.Host.PressBack();
        _lobby.Host.RunFrames(2);
    }

    private void Key(Key key)
    {
        _lobby.Host.KeyDown(key);
        _lobby.Host.RunFrames(1);
        _lobby.Host.KeyUp(key);
        _lobby.Host.RunFrames(2);
    }
}
