/*
 * Checks what happens when the lobby scene is entered: the nickname redirect, the first-visit
 * help, the opening cartoon and the saving of corrected masks. Each test sets progress,
 * preferences or flags first, then loads the lobby scene again and runs frames, because the entry
 * logic reads that state on the way in. The progress and the mask flag are static, so Dispose puts
 * them back for the tests that follow.
 */
using Game.Data;
using Game.Tests.Battle;
using Game.Tests.Data;

namespace Game.Tests.Lobby;

[Collection(StaticTablesCollection.Name)]
public sealed class LobbyEntryTests : IDisposable
{
    private readonly LobbyStage _lobby;

    private Engine.Preferences.PreferenceStore Preferences => _lobby.World.Services.Get<Engine.Preferences.PreferenceStore>();

    /// <summary>
    /// The tables and the current map are set before the stage is built, because the LobbyStage
    /// constructor already loads the lobby scene once.
    /// </summary>
    public LobbyEntryTests()
    {
        BattleTables.Load();
        DataMap.SetCurrentMap(0);
        _lobby = new LobbyStage();
    }

    /// <summary>
    /// DataMap and the mask flag are static and outlive the lobby. Without these resets, a stage
    /// index of 6 or a raised mask flag would leak into the next test.
    /// </summary>
    public void Dispose()
    {
        DataMap.CurrentMap.CurrentStageIndex = 0;
        DataMap.CurrentMap.ChallengeStageIndex = 0;
        DataMap.ChallengeableMapIndex = 0;
        DataObtainMask.isChangedMaskOption = false;
        _lobby.Dispose();
    }

    /// <summary>
    /// The threshold is stage index 6, the sixth stage after index 0: index 5 without a nickname
    /// stays on Home, index 6 without one goes to Nickname, and index 6 with one stays.
    /// </summary>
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
        // The redirect is not immediate: Home is still current after the first frame, and the
        // nickname page may appear only in the second.
        Assert.Equal("Home", _lobby.Current);
        _lobby.Host.RunFrames(1);

        Assert.Equal(shown, _lobby.Current);
    }

    /// <summary>
    /// Help needs three things together: frontier map 0, stage reached 0 and a stored preference of
    /// 0. The other rows break one condition each.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 0, 1, false)]
    [InlineData(1, 0, 0, false)]
    [InlineData(0, 3, 0, false)]
    public void The_first_visit_help_shows_once_to_a_player_who_has_cleared_no_stage(int frontierMap, int stageReached, int shownBefore, bool shows)
    {
        DataMap.ChallengeableMapIndex = frontierMap;
        DataMap.CurrentMap.ChallengeStageIndex = stageReached;
        Preferences.SetInt(MenuHelp.ShownPref, shownBefore);

        _lobby.World.Scenes.Load(LobbyStage.LobbyScene);
        _lobby.Host.RunFrames(2);

        // Checks the help and the stored mark together: showing it raises the preference from 0 to
        // 1, and a visit without help leaves the earlier value alone.
        Assert.Equal((shows, shows ? 1 : shownBefore), (_lobby.MenuHelp.ActiveSelf, Preferences.GetInt(MenuHelp.ShownPref)));
    }

    [Fact]
    public void The_help_button_hides_the_help_and_plays_the_opening_cartoon()
    {
        // The cartoon scene gets an empty builder, since the test only needs its name to become
        // active.
        _lobby.World.Scenes.Register(PlayerTables.CartoonScene(0), _ => { });
        _lobby.World.Scenes.Load(LobbyStage.LobbyScene);
        _lobby.Host.RunFrames(2);
        Assert.True(_lobby.MenuHelp.ActiveSelf);

        _lobby.Client.Player.WatchOpeningFromMenuHelp();
        _lobby.Host.RunFrames(1);

        Assert.Equal("Cartoon0", _lobby.World.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// The lobby is entered twice while the flag is raised once. The first entry sends the save and
    /// clears the flag, so the second finds nothing to do and exactly one request is left pending.
    /// </summary>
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
