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

    private void Press(string name) => _lobby.PressByKeyboard(name);

    private void Back() => _lobby.Back();
}
