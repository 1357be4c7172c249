/*
 * Walks the growth pages with key presses alone, from the lobby's places to their tabs, dialogs
 * and clean mode. Press and Back hand over to the shared lobby helper, and after each step the
 * tests read the current page name or an open flag.
 */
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

        // Deck 1 is not owned at the start, so its tab opens the buy dialog, which the first back
        // step closes without leaving the page.
        Press("Deck1");
        Assert.True(_lobby.Decks.IsBuyDialogOpen);
        Back();
        Assert.False(_lobby.Decks.IsBuyDialogOpen);

        Press("TabPoint");
        Assert.Equal("Point", Current);
        // Back leads from a tab straight to home, not to the Skill page opened before it.
        Back();
        Assert.Equal("Home", Current);
    }

    [Fact]
    public void The_mask_tab_opens_the_mask_page_its_clean_up_button_clean_mode_and_escape_steps_back_to_home()
    {
        // Loaded before the page opens, so that clean mode has an item to work on.
        Game.Data.DataObtainMask.Load(EquipmentPageTests.Row(0, 2, 0, 200000, 2f), [-1, -1, -1], new Random(1));
        Press("Place1");
        Press("TabMask");
        Assert.Equal("Mask", Current);
        Game.Lobby.Growth.MaskManager.Instance!.UpdateInit();

        Press("BtnClean");
        Assert.True(Game.Lobby.Growth.MaskManager.Instance.isCleanMode);
        // Ends clean mode and keeps the page, whose tabs are then used to go on.
        Back();
        Assert.False(Game.Lobby.Growth.MaskManager.Instance.isCleanMode);

        Press("TabSupporter");
        Assert.Equal("Supporter", Current);
        Back();
        Assert.Equal("Home", Current);
    }

    private void Press(string name) => _lobby.PressByKeyboard(name);

    private void Back() => _lobby.Back();
}
