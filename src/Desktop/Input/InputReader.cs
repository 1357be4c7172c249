using System.Numerics;
using System.Text;
using Desktop.Rendering;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Copies the devices into <see cref="RawInput"/> once per rendered frame. Held state (contacts, keys) is
/// overwritten; presses and typed text accumulate until the engine's next logic frame clears them, so nothing is
/// lost when a render frame runs no logic frame.
/// </summary>
public sealed class InputReader
{
    private bool _wasFocused = true;

    /// <param name="held">A dialog of the window takes the input: the game is released as when the window loses focus.</param>
    public void Read(RawInput input, Letterbox letterbox, bool held = false)
    {
        var focused = Raylib.IsWindowFocused() && !held;
        if (!focused)
        {
            // Typed while held, meant for the dialog: never for the game afterwards.
            while (Raylib.GetCharPressed() != 0)
            {
            }
            if (_wasFocused) Release(input);
            _wasFocused = false;
            return;
        }
        _wasFocused = true;
        ReadPointers(input, letterbox);
        ReadKeys(input);
        ReadText(input.TypedText);
    }

    /// <summary>Whether any mapped key or the left mouse button is down now.</summary>
    public static bool AnyHeld() =>
        Raylib.IsMouseButtonDown(MouseButton.Left) || KeyMap.Keys.Any(static pair => Raylib.IsKeyDown(pair.Physical));

    private static void Release(RawInput input)
    {
        input.Cancelled |= input.Pointers.Count > 0 || input.KeysDown.Count > 0;
        input.Pointers.Clear();
        input.KeysDown.Clear();
        input.MouseLeftDown = false;
    }

    private static void ReadPointers(RawInput input, Letterbox letterbox)
    {
        input.Pointers.Clear();
        input.MousePosition = letterbox.WindowToCanvas(Raylib.GetMousePosition());
        input.MouseLeftDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.WheelDelta += Raylib.GetMouseWheelMove();
        var touches = Raylib.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
        {
            var position = letterbox.WindowToCanvas(Raylib.GetTouchPosition(i));
            input.Pointers.Add(new RawPointer(Raylib.GetTouchPointId(i), position));
        }
        // Desktop platforms report the held mouse as a touch too; only without one is the mouse added as finger 0.
        if (touches == 0 && input.MouseLeftDown) input.Pointers.Add(new RawPointer(0, input.MousePosition));
    }

    private static void ReadKeys(RawInput input)
    {
        input.KeysDown.Clear();
        foreach (var (physical, key) in KeyMap.Keys)
        {
            if (Raylib.IsKeyDown(physical)) input.KeysDown.Add(key);
        }
        input.BackPressed |= Raylib.IsKeyPressed(KeyboardKey.Escape);
    }

    private static void ReadText(StringBuilder typed)
    {
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(codepoint)) typed.Append(char.ConvertFromUtf32(codepoint));
        }
    }
}
