using Game.Data;
using Game.Tests.Battle;
using Game.Tests.Data;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class LobbyEntryTests : IDisposable
{
    private readonly LobbyStage _lobby;

    public LobbyEntryTests()
    {
        BattleTables.Load();
        DataMap.SetCurrentMap(0);
        _lobby = new LobbyStage();
    }

    public void Dispose()
    {
        DataMap.CurrentMap.CurrentStageIndex = 0;
        DataObtainMask.isChangedMaskOption = false;
        _lobby.Dispose();
    }

    [Theory]
    [InlineData(5, "", "Home")]
    [InlineData(6, "", "Nickname")]
    [InlineData(6, "Puncher", "Home")]
    public void A_player_without_a_nickname_is_sent_to_the_nickname_page_from_the_sixth_stage_on(int stageIndex, string nickname, string shown)
    {
        DataMap.CurrentMap.CurrentStageIndex = stageIndex;
        _lobby.Client.Player.nickname = nickname;

        _lobby.World.Scenes.Load(LobbyStage.LobbyScene);
        _lobby.Host.RunFrames(1);
        Assert.Equal("Home", _lobby.Current);
        _lobby.Host.RunFrames(1);

        Assert.Equal(shown, _lobby.Current);
    }

    [Fact]
    public void Masks_corrected_at_load_are_saved_on_the_first_lobby_entry_only()
    {
        DataObtainMask.isChangedMaskOption = true;

        _lobby.World.Scenes.Load(LobbyStage.LobbyScene);
        _lobby.Host.RunFrames(4);
        _lobby.World.Scenes.Load(LobbyStage.LobbyScene);
        _lobby.Host.RunFrames(4);

        var sent = Assert.Single(_lobby.Client.Http.Pending);
        Assert.EndsWith("mask/save.php", sent.Url);
        Assert.False(DataObtainMask.isChangedMaskOption);
    }
}
