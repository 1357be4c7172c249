using Game.Core;
using Game.Data;

namespace EndToEnd.Tests;

/// <summary>The client's diamonds, box slots and owned lists as the server stores them, and how many items it owns.</summary>
internal sealed record OwnedSnapshot(int Cash, string Slots, string Masks, string Gloves, string Capes, string Pets, string Runes, int ItemCount)
{
    public static OwnedSnapshot OfClient() => new(GameManager.Instance!.Cash, DataObtainBox.SaveData, DataObtainMask.SaveData,
        DataObtainGlove.SaveData, DataObtainCape.SaveData, DataObtainPet.SaveData, RuneManager.SaveData,
        DataObtainMask.Count + DataObtainGlove.Count + DataObtainCape.Count + DataObtainPet.Count + RuneManager.dataObtainRuneList.Count);
}
