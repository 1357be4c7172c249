using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Engine.Routines;
using Game.Core;
using Game.Data;
using Game.Lobby.Boxes;
using Game.Net;
using Game.Net.Endpoints;

namespace Game.Social.Store;

public sealed partial class IAPManager
{
    private Routine? _rewardSave;

    /// <summary>The claim of a received box mail: the box opens on the box-opening screen, then its reward is saved.</summary>
    public void PushRewardMailForBox(int boxId, int challengeLevel)
    {
        if (!CanClaim(out var player, out var network) || !CanOpen(out var opening)) return;
        var box = DataObtainBox.AddByFree(boxId, challengeLevel);
        opening.Open(box, true);
        _rewardSave = network.StartSaveMailReward(player, -1, box);
    }

    /// <summary>
    /// The claim of a received package mail: its box (if any) opens, a sixth-slot package unlocks the slot at once,
    /// then the goods are saved, which starts the package's timer.
    /// </summary>
    public void PushRewardMailForPackage(int packageId)
    {
        if (!CanClaim(out var player, out var network)) return;
        var row = DataPackage.GetAt(packageId);
        DataObtainBox? box = null;
        if (row.boxId != -1)
        {
            if (!CanOpen(out var opening)) return;
            box = DataObtainBox.AddByFree(row.boxId, DataChallenge.BestLevel);
            opening.Open(box, true);
        }
        if (row.booster == PackageBooster.SLOT6) DataObtainBox.SetLocked6Slot(false);
        _rewardSave = network.StartSaveMailReward(player, packageId, box);
    }

    // A reward save that ended without its success left the box screen covering the lobby, its back step held: it closes.
    private void EndRewardSave()
    {
        if (_rewardSave is not { IsRunning: false }) return;
        _rewardSave = null;
        ObtainMaskManager.Instance?.CancelWaiting();
    }

    private static bool CanClaim([NotNullWhen(true)] out GameManager? player, [NotNullWhen(true)] out NetworkingManager? network)
    {
        player = Player;
        network = NetworkingManager.Instance;
        if (player is not null && network is not null) return true;
        Log.Error("A mail reward needs the signed-in member and the request queue.");
        return false;
    }

    // The claim makes the box's item on the lobby's box-opening screen; without it nothing is claimed.
    private static bool CanOpen([NotNullWhen(true)] out ObtainMaskManager? opening)
    {
        opening = ObtainMaskManager.Instance;
        if (opening is not null) return true;
        Log.Error("A box mail's reward needs the lobby's box-opening screen.");
        return false;
    }
}
