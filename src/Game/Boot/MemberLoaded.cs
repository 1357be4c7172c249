using Game.Net;

namespace Game.Boot;

/// <summary>The member record has been spread over the player's state and the tables; the owners of the other parts take their fields from it.</summary>
public readonly record struct MemberLoaded(JsonMember Member);
