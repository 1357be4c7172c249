/*
 * Checks what the lobby remembers across scene loads: a page registered to open next, the lit
 * bottom button and the last page used under a tab. The tests load a scene on LobbyStage and then
 * run frames by hand, because a registration is taken up on the second lobby frame and not by the
 * load itself.
 */
using Game.Tests.Data;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class RegisteredPageTests : IDisposable
{
    private readonly LobbyStage _lobby = new();

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void A_page_registered_in_a_play_scene_opens_one_frame_after_the_lobby_starts_and_only_once()
    {
        _lobby.World.Scenes.Load(LobbyStage.PlayScene);
        _lobby.Memory.RegistNextSelect("Clan");
        // Three frames in the play scene must leave the registration untouched, since it is the
        // lobby that uses it up.
        _lobby.Host.RunFrames(3);
        Assert.Equal("Clan", _lobby.Memory.registPage);

        _lobby.World.Scenes.Load(LobbyStage.LobbyScene);
        _lobby.Host.RunFrames(1);
        Assert.Equal("Home", _lobby.Current);
        _lobby.Host.RunFrames(1);
        Assert.Equal("Clan", _lobby.Current);
        Assert.Equal([3], _lobby.LitBottom);
        Assert.Equal("", _lobby.Memory.registPage);

        _lobby.World.Scenes.Load(LobbyStage.LobbyScene);
        _lobby.Host.RunFrames(3);
        Assert.Equal("Home", _lobby.Current);
    }

    [Fact]
    public void The_run_keeps_the_lit_bottom_button_and_the_remembered_pages_while_the_tabs_start_again()
    {
        _lobby.Host.RunFrames(2);
        _lobby.Pages.Select("ShopPackage");
        _lobby.World.Scenes.Load(LobbyStage.LobbyScene);
        _lobby.Host.RunFrames(2);

        Assert.Equal([2], _lobby.LitBottom);
        Assert.Equal(0, _lobby.Pages.shop.CurrentHeaderIndex);
        // The tab header went back to 0 on the reload, yet choosing plain "Shop" still lands on
        // the remembered "ShopPackage".
        _lobby.Pages.Select("Shop");
        Assert.Equal("ShopPackage", _lobby.Current);
    }

    [Fact]
    public void A_registered_name_that_no_page_has_stays_registered()
    {
        _lobby.Memory.RegistNextSelect("Nowhere");
        _lobby.World.Scenes.Load(LobbyStage.LobbyScene);
        _lobby.Host.RunFrames(3);

        Assert.Equal("Home", _lobby.Current);
        Assert.Equal("Nowhere", _lobby.Memory.registPage);
    }
}
