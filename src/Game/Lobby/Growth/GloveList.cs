using Game.Data;

namespace Game.Lobby.Growth;

/// <summary>A card of the "Glove" page.</summary>
public sealed class GloveList : EquipmentList<DataObtainGlove, DataGlove>;
