/*
 * Lets a click choose a difficulty: it sets the manager's CurrentDifficulty, whose setter
 * unselects the old entry, stores the value and calls Select on the entry registered for the new
 * one.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Battle.Story;

/// <summary>One entry of the difficulty chooser: its mark, its name, lit while it is the current choice.</summary>
public sealed class DifficultyList : Component
{
    public EDifficulty difficulty { get; set; }
    public UiImage? markImg { get; set; }
    public UiImage? selectedImg { get; set; }
    public UiImage? backImg { get; set; }
    public Label? difficultyText { get; set; }
    public Color selectedColor { get; set; } = Color.White;
    public Color unselectedColor { get; set; } = new(255, 255, 255, 60);

    public EDifficulty Difficulty => difficulty;

    protected override void OnStart()
    {
        if (selectedImg is not null)
            selectedImg.Color = DifficultyManager.Read(World) == difficulty ? selectedColor : unselectedColor;
        if (difficultyText is not null) difficultyText.Text = DifficultyManager.GetStatusStringByDifficulty(difficulty);
    }

    public void Select()
    {
        if (selectedImg is not null) selectedImg.Color = selectedColor;
        // The setter has stored the new value before it calls Select, so the map cards refresh
        // after the change.
        DifficultyManager.Select();
    }

    public void UnSelect()
    {
        if (selectedImg is not null) selectedImg.Color = unselectedColor;
    }

    public void OnClickDifficultyBtn()
    {
        // With no live manager the click does nothing: no value is stored and the tint stays.
        if (DifficultyManager.Instance is { } manager) manager.CurrentDifficulty = difficulty;
    }
}
