using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>Steps a world by exact frames of 1/60 s with no window; every scene test runs on it.</summary>
public sealed class HeadlessHost : IHost
{
    public HeadlessHost(World? world = null) => World = world ?? new World();

    public World World { get; }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) World.RunFrame(LogicClock.FrameSeconds);
    }

    /// <summary>Runs as many whole frames as fit in the given seconds (at least one).</summary>
    public void RunSeconds(double seconds) => RunFrames(Math.Max(1, (int)Math.Ceiling(seconds / LogicClock.FrameSeconds - 1e-9)));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.RunFrame(LogicClock.FrameSeconds);
        }
        return condition();
    }

    /// <summary>The raw input the scripted helpers write; the world's input system reads it at the next frame.</summary>
    public RawInput Input => InputSetup.RawInputOf(World);

    /// <summary>Puts a finger down (or moves it there when already down); finger 0 is also the mouse.</summary>
    public void TouchDown(int fingerId, Vector2 screenPoint)
    {
        var pointers = Input.Pointers;
        var index = pointers.FindIndex(p => p.Id == fingerId);
        if (index >= 0) pointers[index] = new RawPointer(fingerId, screenPoint);
        else pointers.Add(new RawPointer(fingerId, screenPoint));
        if (fingerId != 0) return;
        Input.MousePosition = screenPoint;
        Input.MouseLeftDown = true;
    }

    public void TouchMove(int fingerId, Vector2 screenPoint)
    {
        if (!Input.Pointers.Exists(p => p.Id == fingerId)) throw new InvalidOperationException($"Finger {fingerId} is not down.");
        TouchDown(fingerId, screenPoint);
    }

    public void TouchUp(int fingerId)
    {
        Input.Pointers.RemoveAll(p => p.Id == fingerId);
        if (fingerId == 0) Input.MouseLeftDown = false;
    }

    /// <summary>Lifts every finger without a release, as when the window loses focus.</summary>
    public void CancelTouches()
    {
        Input.Pointers.Clear();
        Input.MouseLeftDown = false;
        Input.Cancelled = true;
    }

    public void KeyDown(Key key) => Input.KeysDown.Add(key);

    public void KeyUp(Key key) => Input.KeysDown.Remove(key);

    /// <summary>A key held for one frame and let go, then <paramref name="framesAfter"/> frames for what it set off.</summary>
    public void StrokeKey(Key key, int framesAfter)
    {
        KeyDown(key);
        RunFrames(1);
        KeyUp(key);
        RunFrames(framesAfter);
    }

    public void PressBack() => Input.BackPressed = true;

    /// <summary>Turns the mouse wheel by notches before the next frame; positive away from the user.</summary>
    public void TurnWheel(float notches) => Input.WheelDelta += notches;

    public void TypeText(string text) => Input.TypedText.Append(text);
}
