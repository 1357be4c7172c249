using Engine.UI;

namespace Game.Battle.Modes;

/// <summary>The screen before play: the stage title and hint, closed when play starts.</summary>
public sealed class ReadyCanvas : ScreenSwitch
{
    public Label? uiTitle { get; set; }
    public Label? uiDesc { get; set; }

    public void Set(string title, string desc)
    {
        if (uiTitle is not null) uiTitle.Text = title;
        if (uiDesc is not null) uiDesc.Text = desc;
    }

    public void Open() => SwitchOn();

    public void Close() => SwitchOff();
}
