namespace Engine.Input;

/// <summary>Keys the engine knows; hosts map their own key codes onto these.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    D,
    S,
    W,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    LeftShift,
    LeftControl,
    PageUp,
    PageDown,
}
