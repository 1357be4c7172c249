using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// The physical keys behind each engine key. Arrows and WASD drive the joystick, Space is the normal attack and
/// 1–5 the skill buttons; the game reads them as keys held.
/// </summary>
public static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Physical, Key Engine)> Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.One, Key.Digit1),
        (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4),
        (KeyboardKey.Five, Key.Digit5),
        (KeyboardKey.LeftShift, Key.LeftShift),
        (KeyboardKey.LeftControl, Key.LeftControl),
    ];
}
