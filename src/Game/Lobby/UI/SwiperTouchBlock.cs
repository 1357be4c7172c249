using Engine.Core;

namespace Game.Lobby.UI;

/// <summary>Marks the overlay a swipe row shows over its cards while it passes them, so a moving card takes no tap.</summary>
public sealed class SwiperTouchBlock : Component
{
}
