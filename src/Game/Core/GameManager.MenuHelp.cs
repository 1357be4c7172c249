using Engine.Core;

namespace Game.Core;

public sealed partial class GameManager
{
    /// <summary>The lobby's first-visit help, set by the lobby scene.</summary>
    public GameObject? tutorialMenuHelp { get; set; }
}
