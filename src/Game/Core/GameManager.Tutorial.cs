using Engine.UI;

namespace Game.Core;

public sealed partial class GameManager
{
    // The first-play prompts, kept across scenes with the user state; set by the scene that builds them. The lobby's
    // first-visit help is the home page's own.
    public TutorialPrompt? tutorialGetSkill { get; set; }
    public Label? tutorialGetSkillCoinText { get; set; }
    public TutorialPrompt? tutorialUpgradeSkill { get; set; }
    public TutorialPrompt? tutorialGetPoint { get; set; }
    public TutorialPrompt? tutorialUpgradePoint { get; set; }
    public TutorialPrompt? tutorialMainHelp { get; set; }
}
