using Game.Core;
using Game.Data;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Lobby.Boxes;

/// <summary>Starting a slot box's opening time, for a box that waits to be started.</summary>
public static class BoxSlotStart
{
    /// <summary>Shows the slot's new look, then tells the server the slot's time runs.</summary>
    public static void OpenStart(this DataObtainBox record, ObtainBox box)
    {
        box.UpdateState();
        if (NetworkingManager.Instance is { } network && GameManager.Instance is { } player) network.BoxStart(player, record.order);
    }
}
