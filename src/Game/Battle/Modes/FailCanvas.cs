/*
 * Builds the fail screen's title from the stage title and a localized ending, one for clan raids
 * and one for other modes, and opens on failure.
 */
using Engine.UI;
using Game.Core;

namespace Game.Battle.Modes;

/// <summary>The fail screen, hidden until the mode fails.</summary>
public sealed class FailCanvas : ScreenSwitch
{
    public Label? uiTitle { get; set; }

    public void Set(string title) => SetTitle(title, TextId.FailSuffix);

    public void SetClan(string title) => SetTitle(title, TextId.ClanRaidEndSuffix);

    public void Open() => SwitchOn();

    private void SetTitle(string title, int suffix)
    {
        if (uiTitle is not null) uiTitle.Text = title + " " + LocalizeManager.GetString(suffix);
    }
}
