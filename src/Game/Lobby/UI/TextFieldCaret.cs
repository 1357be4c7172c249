using Engine.Core;
using Engine.UI;

namespace Game.Lobby.UI;

/// <summary>Shows a marker on a text field while it takes typed text, so the player sees where the keys go.</summary>
public sealed class TextFieldCaret : Component
{
    public TextField? field { get; set; }
    public GameObject? marker { get; set; }

    protected override void OnLateUpdate() => marker?.SetActive(field is { IsFocused: true });
}
