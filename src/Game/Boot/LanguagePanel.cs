/*
 * Start-up and clicks both go through ChangeLanguage. The base panel's Choose runs the update only
 * while the list is open, then flips the list. The start routine waits for the language setting,
 * picks the current entry and shows the inner panel last.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Game.Core;

namespace Game.Boot;

/// <summary>
/// The title's language picker. A pick changes the run's language and the panel's own four labels only; the pick
/// is not stored on the device.
/// </summary>
public sealed class LanguagePanel : DropDownPanel<LanguageChangeBtn>
{
    public GameObject? inPanelObj { get; set; }
    public Label? localize414 { get; set; }
    public Label? localize415 { get; set; }
    public Label? localize416 { get; set; }
    public Label? localize85 { get; set; }

    protected override void OnStart() => StartRoutine(IeStart());

    public void ChangeLanguage(LanguageChangeBtn btn) => Choose(btn, () =>
    {
        // Set before the labels, because GetString is not told which language to use.
        LocalizeManager.currentLanguage = btn.language;
        SetLabel(localize414, LocalizeManager.GetString(TextId.LanguageLabel) + ": ");
        SetLabel(localize415, LocalizeManager.GetString(TextId.ServerLabel) + ": ");
        SetLabel(localize416, LocalizeManager.GetString(TextId.TapToStart));
        SetLabel(localize85, LocalizeManager.GetString(TextId.LanguagePanelStart));
    });

    private static void SetLabel(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private IEnumerator IeStart()
    {
        yield return Wait.Until(static () => LocalizeManager.languageSettingComplete);
        var current = LocalizeManager.currentLanguage;
        foreach (var btn in btnList.ToArray())
        {
            // The list starts open, so this pick selects and closes it; a second entry with the
            // same language would open it again.
            if (btn.language == current) ChangeLanguage(btn);
        }
        inPanelObj?.SetActive(true);
    }
}
