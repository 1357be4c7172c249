using System.Numerics;
using System.Text;

namespace Engine.Input;

/// <summary>
/// The host's view of the devices, written before each frame: the contacts down now, keys held, text typed and
/// whether the back key was pressed. The engine derives touch phases and presses from successive frames.
/// Screen space is the canvas in pixels with the origin lower-left.
/// </summary>
public sealed class RawInput
{
    public List<RawPointer> Pointers { get; } = new();
    public HashSet<Key> KeysDown { get; } = new();
    public StringBuilder TypedText { get; } = new();
    public bool BackPressed { get; set; }
    public Vector2 MousePosition { get; set; }
    public bool MouseLeftDown { get; set; }

    /// <summary>Wheel notches turned since the last frame; positive away from the user.</summary>
    public float WheelDelta { get; set; }

    /// <summary>Set when the host lost a contact without a release (window lost focus): touches end as cancelled.</summary>
    public bool Cancelled { get; set; }

    /// <summary>Clears what is per-frame (typed text, back press, wheel, cancel); held state stays.</summary>
    public void EndFrame()
    {
        TypedText.Clear();
        BackPressed = false;
        WheelDelta = 0f;
        Cancelled = false;
    }
}
