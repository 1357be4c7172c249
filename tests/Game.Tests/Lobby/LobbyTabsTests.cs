/*
 * Tests the tab strips that LobbyPages.BuildTabs creates when only some pages of the lobby exist.
 * The constructor makes Home, Skill and Mask, builds the tabs and runs one frame; the tests then
 * select pages or press tabs by object name. Alert messages are collected in a list, so a refused
 * press can be told from one that did nothing.
 */
using Engine.UI;
using Game.Core;
using Game.Lobby.UI;
using Game.Scenes;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class LobbyTabsTests : IDisposable
{
    private readonly ClientWorld _client = new();
    private readonly List<string> _alerts = new();
    private readonly PageManager _pages;

    /// <summary>
    /// Pages are created before BuildTabs because a group gets tabs only if it has pages. Skill and
    /// Mask give the character group its tabs, while the shop group stays without.
    /// </summary>
    public LobbyTabsTests()
    {
        var world = _client.World;
        UiSetup.Install(world, new ApproximateTextMeasurer());
        _client.Player._alert = Overlays.CreateAlert(world);
        _client.Player._alert.MessageChanged += _alerts.Add;
        _pages = world.CreateObject("Managers").AddComponent<PageManager>();
        _pages.currentPage = LobbyPages.Create(world, "Home", shown: true).GetComponent<Page>();
        LobbyPages.Create(world, "Skill");
        LobbyPages.Create(world, "Mask");
        LobbyPages.BuildTabs(world, _pages);
        _client.Host.RunFrames(1);
    }

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// All seven character tabs are built although only two of those pages exist. The strip is
    /// hidden on Home and shown on Mask, where header 2 is lit at 1 and header 0 is faded to 0.5.
    /// </summary>
    [Fact]
    public void A_group_with_pages_gets_a_tab_per_name_shown_with_its_pages_and_a_group_without_gets_none()
    {
        var strip = _client.World.FindByName("CharacterTabs")!.GetComponent<Canvas>()!;
        Assert.Equal(7, _pages.character.Headers.Length);
        Assert.Empty(_pages.shop.Headers);
        Assert.False(strip.Enabled);

        _pages.Select("Mask");
        Assert.True(strip.Enabled);
        Assert.Equal(1f, _pages.character.Headers[2].Alpha);
        Assert.Equal(0.5f, _pages.character.Headers[0].Alpha);

        _pages.Select("Home");
        Assert.False(strip.Enabled);
    }

    /// <summary>
    /// Pressing the tab of the missing Point page keeps Skill open and raises one alert; the Mask
    /// tab then changes the page. The alerts are compared before the second press.
    /// </summary>
    [Fact]
    public void A_tab_whose_page_is_not_built_yet_says_so_and_a_built_one_opens_its_page()
    {
        _pages.Select("Skill");
        Press("TabPoint");
        Assert.Equal("Skill", _pages.currentPage!.pageName);
        Assert.Equal([LocalizeManager.GetString(TextId.NotOpenYet)], _alerts);

        Press("TabMask");
        Assert.Equal("Mask", _pages.currentPage!.pageName);
    }

    /// <summary>
    /// A click is a down followed by an up on the same button, with default pointer data since the
    /// position plays no part here. The frame afterwards lets the press take effect before the
    /// caller asserts.
    /// </summary>
    private void Press(string tabName)
    {
        var tab = _client.World.FindByName(tabName)!.GetComponent<BtnAnim>()!;
        tab.OnPointerDown(default);
        tab.OnPointerUp(default);
        _client.Host.RunFrames(1);
    }
}
