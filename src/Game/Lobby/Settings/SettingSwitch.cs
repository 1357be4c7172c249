using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.Lobby.Settings;

/// <summary>One on/off switch of the settings page: its caption reads the setting's name and its state.</summary>
public sealed class SettingSwitch : Component
{
    public Label? caption { get; set; }
    public int nameTextId { get; set; }

    /// <summary>Reads the stored setting; set by the layout, since some settings belong to the battle.</summary>
    public Func<bool> read { get; set; } = static () => false;

    public void Show()
    {
        if (caption is null) return;
        var state = LocalizeManager.GetString(read() ? TextId.SwitchOn : TextId.SwitchOff);
        caption.Text = LocalizeManager.GetString(nameTextId) + " : " + state;
    }

    protected override void OnStart() => Show();
}
