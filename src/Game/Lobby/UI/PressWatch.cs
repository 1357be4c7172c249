using Engine.Core;
using Engine.UI;

namespace Game.Lobby.UI;

/// <summary>Tells when the button beside it is pressed down and let go, for buttons that repeat while held.</summary>
public sealed class PressWatch : Component
{
    private bool _wasPressed;

    public Button? button { get; set; }
    public Action? Pressed { get; set; }
    public Action? Released { get; set; }

    protected override void OnUpdate()
    {
        var pressed = button is { IsPressed: true };
        if (pressed == _wasPressed) return;
        _wasPressed = pressed;
        (pressed ? Pressed : Released)?.Invoke();
    }

    protected override void OnHidden()
    {
        if (!_wasPressed) return;
        _wasPressed = false;
        Released?.Invoke();
    }
}
