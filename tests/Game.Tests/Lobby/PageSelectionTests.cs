/*
 * Checks that selecting a page keeps the shown page, the bottom bar, the tabs and the remembered
 * page of each group in agreement. Most tests call Pages.Select on a fresh LobbyStage and read the
 * result from the stage. A selection may be a page name or a group name; a group name opens the
 * page remembered for that group.
 */
using Game.Tests.Support;
using TestSupport;
using Game.Tests.Data;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class PageSelectionTests : IDisposable
{
    private readonly LobbyStage _lobby = new();

    /// <summary>
    /// Two frames let the lobby finish its start, so the rows begin from Home with button 0 lit.
    /// </summary>
    public PageSelectionTests() => _lobby.Host.RunFrames(2);

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// Pages opened in turn from the lobby's first state, then: the page shown, the lit bottom button (-1 none),
    /// the lit tab of the character, shop and rank groups, and their remembered pages.
    /// </summary>
    public static TheoryData<string, string, int, int, int, int, string> Selections => new()
    {
        { "", "Home", 0, 0, 0, 0, "Skill ShopBox RankPersonal" },
        { "Shop", "ShopBox", 2, 0, 0, 0, "Skill ShopBox RankPersonal" },
        { "Character", "Skill", 1, 0, 0, 0, "Skill ShopBox RankPersonal" },
        { "Rank", "RankPersonal", -1, 0, 0, 0, "Skill ShopBox RankPersonal" },
        { "ShopDia Home Shop", "ShopDia", 2, 0, 1, 0, "Skill ShopDia RankPersonal" },
        { "Mask", "Mask", 1, 2, 0, 0, "Mask ShopBox RankPersonal" },
        { "Cape Skill", "Skill", 1, 0, 0, 0, "Skill ShopBox RankPersonal" },
        { "Cape Home Character", "Cape", 1, 6, 0, 0, "Cape ShopBox RankPersonal" },
        { "RankClan", "RankClan", -1, 0, 0, 1, "Skill ShopBox RankClan" },
        { "ShopPackage RankClan Shop", "ShopPackage", 2, 0, 2, 1, "Skill ShopPackage RankClan" },
        { "Setting", "Setting", -1, 0, 0, 0, "Skill ShopBox RankPersonal" },
        { "Shop Coupon", "Coupon", -1, 0, 0, 0, "Skill ShopBox RankPersonal" },
        { "Nickname", "Nickname", -1, 0, 0, 0, "Skill ShopBox RankPersonal" },
        { "Clan", "Clan", 3, 0, 0, 0, "Skill ShopBox RankPersonal" },
        { "Challenge", "Challenge", 5, 0, 0, 0, "Skill ShopBox RankPersonal" },
        { "Stage", "Stage", 6, 0, 0, 0, "Skill ShopBox RankPersonal" },
        { "Story", "Story", 6, 0, 0, 0, "Skill ShopBox RankPersonal" },
        { "Quest", "Quest", 7, 0, 0, 0, "Skill ShopBox RankPersonal" },
        // An unknown name changes nothing: page, bar and tabs stay.
        { "Rune NoSuchPage", "Rune", 1, 3, 0, 0, "Rune ShopBox RankPersonal" },
    };

    /// <summary>
    /// Example: "ShopDia Home Shop" first remembers ShopDia for the shop group, then goes Home,
    /// then opens the group by name and lands on ShopDia with bar button 2 and shop tab 1. "Cape
    /// Skill" shows that a page chosen by its own name replaces the remembered one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Selections))]
    public void A_selection_shows_one_page_and_keeps_the_bar_the_tabs_and_the_remembered_pages_in_step(
        string opened, string shown, int bottom, int charTab, int shopTab, int rankTab, string remembered)
    {
        // An empty string yields no names, so the first row checks the state before a selection is
        // made.
        foreach (var name in opened.Split(' ', StringSplitOptions.RemoveEmptyEntries)) _lobby.Pages.Select(name);

        Assert.Equal(shown, _lobby.Current);
        // Compares the full list of shown pages with a single name, so a page that was left
        // visible under the new one fails here.
        Assert.Equal([shown], _lobby.PageOf.Where(p => p.Value.IsShown).Select(p => p.Key));
        Assert.Equal(bottom, _lobby.Memory.bottomIndex);
        // A remembered index of -1 stands for no lit button, so the expected list is empty. The
        // bar itself is read as well as the memory, because the two could drift apart.
        Assert.Equal(bottom < 0 ? [] : [bottom], _lobby.LitBottom);
        AssertLitTab(_lobby.Pages.character, charTab);
        AssertLitTab(_lobby.Pages.shop, shopTab);
        AssertLitTab(_lobby.Pages.rank, rankTab);
        var memory = _lobby.Memory;
        Assert.Equal(remembered, $"{memory.prevPageCharacter} {memory.prevPageShop} {memory.prevPageRank}");
    }

    /// <summary>
    /// Select reports failure through its return value and a log line with the name, and does not
    /// throw.
    /// </summary>
    [Fact]
    public void An_unknown_name_is_logged_and_reported_false()
    {
        using var log = new CapturedLog();

        Assert.False(_lobby.Pages.Select("Nowhere"));
        Assert.Single(log.LinesContaining("'Nowhere'"));
    }

    /// <summary>
    /// The notice carries the requested name as given: "Shop" arrives as "Shop" although the page
    /// opened is ShopBox. Listeners must therefore not treat it as the name of an existing page.
    /// </summary>
    [Fact]
    public void Every_selection_is_told_first_so_the_mailbox_can_close_even_for_an_unknown_name()
    {
        var told = new List<string>();
        Game.Core.Notices.Of(_lobby.World).Add<Game.Lobby.UI.PageSelecting>(n => told.Add(n.pageName));

        _lobby.Pages.Select("Shop");
        _lobby.Pages.Select("Nowhere");

        Assert.Equal(["Shop", "Nowhere"], told);
    }

    [Fact]
    public void Opening_the_current_page_again_hides_and_shows_it()
    {
        var recorder = _lobby.PageOf["Home"].GetComponent<NoticeRecorder>()!;
        // Entering the lobby may already have left notices on Home, so the record is emptied to
        // hold only what this selection causes.
        recorder.Heard.Clear();

        _lobby.Pages.Select("Home");

        Assert.Equal(["unselect", "select"], recorder.Heard);
        Assert.True(_lobby.PageOf["Home"].IsShown);
    }

    /// <summary>
    /// The expected error line is announced before the duplicate is created, because the refusal is
    /// logged while the component is being added. The dictionary must still hold the first page
    /// afterwards.
    /// </summary>
    [Fact]
    public void A_second_page_with_a_taken_name_is_refused_and_the_first_stays()
    {
        using var log = new CapturedLog();
        ErrorLines.Expect("A second lobby page is named 'Quest'");
        var first = _lobby.Pages.pageDic["Quest"];
        var copy = Engine.UI.UiSetup.CreateElement(_lobby.World, "Quest").GameObject.AddComponent<Game.Lobby.UI.Page>();

        Assert.Same(first, _lobby.Pages.pageDic["Quest"]);
        Assert.NotSame(copy, _lobby.Pages.pageDic["Quest"]);
        Assert.Single(log.LinesContaining("'Quest'"));
    }

    /// <summary>
    /// Builds the alpha expected for the whole group and compares all tabs, so a second lit tab
    /// fails too. For the character group with lit 2, index 2 must be 1 and the others FadedAlpha.
    /// </summary>
    private void AssertLitTab(Game.Lobby.UI.PageGroup group, int lit)
    {
        var expected = group.PageNames.Select((_, i) => i == lit ? 1f : group.FadedAlpha);
        Assert.Equal(expected, _lobby.TabAlphas(group));
    }
}
