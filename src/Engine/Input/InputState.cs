using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the game reads about input this frame, derived from successive <see cref="RawInput"/> frames by
/// <see cref="InputSystem"/>. Screen positions are in pixels with the origin lower-left.
/// </summary>
public sealed class InputState
{
    private readonly TouchTracker _touches = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private bool _mouseWasDown;
    private bool _primaryWasHeld;

    public IReadOnlyList<Touch> Touches => _touches.Touches;
    public int TouchCount => _touches.Touches.Count;

    public Vector2 MousePosition { get; private set; }
    public bool MouseHeld { get; private set; }
    public bool MousePressedThisFrame { get; private set; }
    public bool MouseReleasedThisFrame { get; private set; }

    /// <summary>The pointer that is not hit-tested: the mouse button, or any finger; positioned at the first touch.</summary>
    public bool PrimaryHeld { get; private set; }
    public bool PrimaryPressedThisFrame { get; private set; }
    public bool PrimaryReleasedThisFrame { get; private set; }
    public Vector2 PrimaryPosition { get; private set; }

    public bool BackPressedThisFrame { get; private set; }

    /// <summary>Wheel notches turned this frame; positive away from the user.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Characters typed since the last frame, in order.</summary>
    public string TypedText { get; private set; } = "";

    public bool IsKeyHeld(Key key) => _held.Contains(key);
    public bool WasKeyPressed(Key key) => _pressed.Contains(key);
    public bool WasKeyReleased(Key key) => _released.Contains(key);

    /// <summary>Reads one frame of raw input; the caller clears its per-frame parts afterwards.</summary>
    public void Read(RawInput raw)
    {
        _touches.Update(raw.Pointers, raw.Cancelled);
        ReadKeys(raw.KeysDown);
        ReadMouse(raw);
        ReadPrimary();
        BackPressedThisFrame = raw.BackPressed;
        WheelDelta = raw.WheelDelta;
        TypedText = raw.TypedText.Length == 0 ? "" : raw.TypedText.ToString();
    }

    private void ReadKeys(HashSet<Key> keysDown)
    {
        _pressed.Clear();
        _released.Clear();
        foreach (var key in keysDown)
        {
            if (!_held.Contains(key)) _pressed.Add(key);
        }
        foreach (var key in _held)
        {
            if (!keysDown.Contains(key)) _released.Add(key);
        }
        _held.Clear();
        // A loop over the set itself: UnionWith takes any sequence and boxes its enumerator.
        foreach (var key in keysDown) _held.Add(key);
    }

    private void ReadMouse(RawInput raw)
    {
        MousePosition = raw.MousePosition;
        MouseHeld = raw.MouseLeftDown && !raw.Cancelled;
        MousePressedThisFrame = MouseHeld && !_mouseWasDown;
        MouseReleasedThisFrame = !MouseHeld && _mouseWasDown;
        _mouseWasDown = MouseHeld;
    }

    private void ReadPrimary()
    {
        var firstHeld = FirstHeldTouch();
        PrimaryHeld = MouseHeld || firstHeld is not null;
        PrimaryPressedThisFrame = PrimaryHeld && !_primaryWasHeld;
        PrimaryReleasedThisFrame = !PrimaryHeld && _primaryWasHeld;
        _primaryWasHeld = PrimaryHeld;
        PrimaryPosition = firstHeld?.Position ?? (Touches.Count > 0 ? Touches[0].Position : MousePosition);
    }

    private Touch? FirstHeldTouch()
    {
        var touches = Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Cancelled)) return touches[i];
        }
        return null;
    }
}
