using Game.Data;

namespace Game.Tests.Data;

/// <summary>Every item the player owns, of all five kinds a box can give.</summary>
internal static class OwnedItems
{
    public static int Count =>
        DataObtainMask.Count + DataObtainGlove.Count + DataObtainCape.Count + DataObtainPet.Count + RuneManager.dataObtainRuneList.Count;
}
