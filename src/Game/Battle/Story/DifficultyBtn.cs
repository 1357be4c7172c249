/*
 * Mirrors a chooser entry: DifficultyManager passes Init the entry registered for the current
 * difficulty, at its start and after each change.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Battle.Story;

/// <summary>Shows the current difficulty as its chooser entry shows it.</summary>
public sealed class DifficultyBtn : Component
{
    public UiImage? markImg { get; set; }
    public UiImage? backImg { get; set; }
    public Label? difficultyText { get; set; }

    public void Init(DifficultyList entry)
    {
        if (backImg is not null && entry.backImg is not null) backImg.Color = entry.backImg.Color;
        // Looked up from the difficulty, not copied from the entry's label, so it is right even
        // before that entry's OnStart.
        if (difficultyText is not null) difficultyText.Text = DifficultyManager.GetStatusStringByDifficulty(entry.difficulty);
        if (markImg is not null && entry.markImg is not null)
        {
            markImg.Sprite = entry.markImg.Sprite;
            markImg.Color = entry.markImg.Color;
        }
    }
}
