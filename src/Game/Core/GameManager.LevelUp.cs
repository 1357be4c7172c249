using Engine.Core;

namespace Game.Core;

public sealed partial class GameManager
{
    /// <summary>The header's button that points to unspent stat points, set by the lobby scene.</summary>
    public GameObject? BtnLevelUp { get; set; }
}
