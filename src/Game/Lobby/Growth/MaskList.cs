using Game.Data;

namespace Game.Lobby.Growth;

/// <summary>A card of the "Mask" page.</summary>
public sealed class MaskList : EquipmentList<DataObtainMask, DataMask>;
