using Engine.Core;
using Engine.UI;
using Game.Data;

namespace Game.Lobby.Runes;

/// <summary>One rune of another member's profile: its picture and grade, and its effect text.</summary>
public sealed class RuneView : Component
{
    public UiImage? iconImg { get; set; }
    public Label? gradeText { get; set; }

    public void SetNull()
    {
        if (iconImg is not null) iconImg.Enabled = false;
        if (gradeText is not null) gradeText.Text = "";
    }

    /// <summary>
    /// Shows the rune and gives its effect text, the value not raised to a whole number. A kind past the table (a
    /// list saved against a longer one) wraps onto it; with no table the line stays empty.
    /// </summary>
    public string Init(int index, int grade, float value)
    {
        var kinds = RuneManager.dataRuneList;
        if (kinds.Count == 0 || grade is < 0 or >= DataRune.GradeCount)
        {
            SetNull();
            return "";
        }
        var kind = kinds[(index % kinds.Count + kinds.Count) % kinds.Count];
        if (iconImg is not null)
        {
            iconImg.Enabled = true;
            iconImg.Sprite = RunePicture.Of(World, kind.spriteIndex);
        }
        if (gradeText is not null)
        {
            gradeText.Text = DataBox.GradeText(grade);
            gradeText.Color = ItemGrade.ColorOf(grade);
        }
        var low = kind.values[grade, 0];
        var v = low + (kind.values[grade, 1] - low) * value;
        var c = DataObtainRune.TypeColorOf(kind.type);
        var shown = IsDataAsPercent(kind) ? Core.DisplayNumbers.P0(v) : Core.DisplayNumbers.N0((long)Math.Round(v, MidpointRounding.AwayFromZero));
        return kind.info.Replace("{V}", $"<color=#{c.R:X2}{c.G:X2}{c.B:X2}>{shown}</color>", StringComparison.Ordinal);
    }

    public static bool IsDataAsPercent(DataRune runeData) => !DataObtainRune.nonePercentDataNames.Contains(runeData.name);
}
