/*
 * Fills the panel from one example rune and shows it by enabling its canvas. RunePanel drives it:
 * a click on an example card leads to Open, while the make button, the maker's back step and
 * CloseDialogs lead to Quit. Each widget is optional, and a missing one is skipped.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Lobby.Runes;

/// <summary>The rune maker's panel of an example: its kind, type, range at the grade, the make prices and the runes it takes.</summary>
public sealed class RuneInfo : Component
{
    public Label? runeNameAndGradeText { get; set; }
    public Label? runeTypeText { get; set; }
    public Label? runeInfoText { get; set; }
    public Label? needDiaText { get; set; }
    public Label? needMaskTokenText { get; set; }
    public Label? needRuneText { get; set; }
    public Label? runeGradeInBtnText { get; set; }
    public Label? iconGradeText { get; set; }
    public UiImage? runeImg { get; set; }
    public Button? makeBtn { get; set; }
    public Canvas? runeInfoCanvas { get; set; }
    /// <summary>
    /// Kept after Quit, so a non-null value does not mean the panel is showing; IsOpen tells that.
    /// </summary>
    public DataObtainRune? data { get; private set; }

    /// <summary>
    /// Without a canvas this stays false even after Open, and the maker's back step then passes
    /// over the panel.
    /// </summary>
    public bool IsOpen => runeInfoCanvas is { Enabled: true };

    public void Open(DataObtainRune example)
    {
        data = example;
        if (runeInfoCanvas is not null) runeInfoCanvas.Enabled = true;
        if (runeImg is not null) runeImg.Sprite = RunePicture.Of(World, example.spriteIndex);
        Set(runeNameAndGradeText, Format("{0} : {1} {2}", LocalizeManager.GetString(TextId.RuneLabel), example.name, example.GradeText));
        Set(runeTypeText, Format("{0} : {1}", LocalizeManager.GetString(TextId.RuneTypeLabel), example.TypeText(LocalizeManager.Localizer)));
        // Examples carry the fixed ExampleValue, so the range is shown instead of one rune's
        // value.
        Set(runeInfoText, example.infoMinMaxValue);
        foreach (var grade in new[] { runeGradeInBtnText, iconGradeText })
        {
            if (grade is null) continue;
            grade.Text = example.GradeText;
            grade.Color = example.GradeColor;
        }
        // OnClickRuneMake filters by this example's grade, so the confirm later charges these same
        // prices.
        Set(needDiaText, DisplayNumbers.N0(DataObtainRune.NeedDiaForMakingRuneByGrade(example.grade)));
        Set(needMaskTokenText, DisplayNumbers.N0(DataObtainRune.NeedMaskTokenForMakingRuneByGrade(example.grade)));
        Set(needRuneText, Format("x {0}", RuneManager.needRuneForMakingRune));
    }

    /// <summary>
    /// Harmless when already closed, which CloseDialogs relies on.
    /// </summary>
    public void Quit()
    {
        if (runeInfoCanvas is not null) runeInfoCanvas.Enabled = false;
    }

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
