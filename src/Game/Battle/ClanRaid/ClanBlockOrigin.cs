using Engine.Core;

namespace Game.Battle.ClanRaid;

/// <summary>Marks the raid's original boss, as against the small copies of a burst.</summary>
public sealed class ClanBlockOrigin : Component;
