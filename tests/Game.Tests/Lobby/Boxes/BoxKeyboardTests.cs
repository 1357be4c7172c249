/*
 * Walks through the box slots using only named key presses and the back action, on a lobby with
 * two filled slots. Slot 1 shows that the panel opens and closes; slot 0, with no time left, is
 * then opened, answered by the server, skipped and closed.
 */
using Game.Lobby.Boxes;
using Game.Tests.Data;
using Game.Tests.Lobby.Growth;
using Game.Tests.Net.Endpoints;

namespace Game.Tests.Lobby.Boxes;

/// <summary>The box slots, panel and result by keyboard alone: Tab and Enter to open, Escape to skip and close.</summary>
[Collection(StaticTablesCollection.Name)]
public sealed class BoxKeyboardTests : IDisposable
{
    private GrowthLobby _lobby = null!;

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void A_slot_opens_its_panel_the_panel_opens_the_box_and_escape_skips_then_closes_the_result()
    {
        _lobby = BoxTables.Lobby("0,1\n3,1\n", (0, 0), (1, 900));
        var info = _lobby.World.FindByName("BoxInfoCanvas")!.GetComponent<BoxInfo>()!;

        _lobby.PressByKeyboard("BoxSlot1");
        Assert.True(info.isBoxInfoPanelOn);
        _lobby.PressByKeyboard("BoxInfoClose");
        Assert.False(info.isBoxInfoPanelOn);

        _lobby.PressByKeyboard("BoxSlot0");
        _lobby.PressByKeyboard("BoxOpen");
        _lobby.AnswerAll(QueueSteps.Ok);
        var result = ObtainMaskManager.Instance!;
        // The first back jumps the running opening to its skip state; only the second one closes
        // the result. The slot is empty by then.
        _lobby.Back();
        Assert.Equal(ObtainMaskManager.SkipState, result.anim!.CurrentStateName);
        _lobby.Back();
        Assert.Equal(ObtainMaskManager.ClearState, result.anim.CurrentStateName);
        Assert.True(Game.Data.DataObtainBox.GetAt(0)!.isEmpty);
    }
}
