using Game.Data;

namespace Game.Lobby.Growth;

/// <summary>A card of the "Cape" page.</summary>
public sealed class CapeList : EquipmentList<DataObtainCape, DataCape>;
