/*
 * Checks how raw touches, keys and text given to a headless host appear in the input state frame
 * by frame. Each test queues events on the host and then runs a frame, since the state takes them
 * over only when a frame runs. One-frame facts such as Began, WasKeyPressed or TypedText must
 * therefore be read before the next frame.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public class TouchPhaseTests
{
    private static (HeadlessHost Host, InputState State) NewHost()
    {
        var host = new HeadlessHost();
        // The state is installed into the host's own world, so running that host's frames is what
        // updates it.
        return (host, InputSetup.Install(host.World));
    }

    [Fact]
    public void Phases_follow_a_finger_across_frames_with_deltas()
    {
        var (host, state) = NewHost();
        var seen = new List<(TouchPhase, Vector2, Vector2)>();

        host.TouchDown(3, new Vector2(10, 20));
        host.RunFrames(1);
        seen.Add((state.Touches[0].Phase, state.Touches[0].Position, state.Touches[0].DeltaPosition));
        // No event arrives before this frame, so the finger is still listed but turns from Began
        // to Stationary.
        host.RunFrames(1);
        seen.Add((state.Touches[0].Phase, state.Touches[0].Position, state.Touches[0].DeltaPosition));
        // The delta is the step since the previous frame: (15, 18) minus (10, 20) gives (5, -2).
        host.TouchMove(3, new Vector2(15, 18));
        host.RunFrames(1);
        seen.Add((state.Touches[0].Phase, state.Touches[0].Position, state.Touches[0].DeltaPosition));
        host.TouchUp(3);
        host.RunFrames(1);
        seen.Add((state.Touches[0].Phase, state.Touches[0].Position, state.Touches[0].DeltaPosition));
        // The ended touch stays listed for one frame at its last position. This extra frame
        // removes it, so the count drops to 0.
        host.RunFrames(1);

        Assert.Equal(new[]
        {
            (TouchPhase.Began, new Vector2(10, 20), Vector2.Zero),
            (TouchPhase.Stationary, new Vector2(10, 20), Vector2.Zero),
            (TouchPhase.Moved, new Vector2(15, 18), new Vector2(5, -2)),
            (TouchPhase.Ended, new Vector2(15, 18), Vector2.Zero),
        }, seen);
        Assert.Equal(0, state.TouchCount);
    }

    [Fact]
    public void A_cancelled_frame_ends_every_finger_as_cancelled_and_a_finger_still_down_begins_again()
    {
        var (host, state) = NewHost();
        host.TouchDown(0, new Vector2(1, 1));
        host.TouchDown(1, new Vector2(2, 2));
        host.RunFrames(1);

        // Neither finger is lifted, so both are still down when the cancelled frame has passed.
        host.Input.Cancelled = true;
        host.RunFrames(1);
        Assert.Equal(new[] { (0, TouchPhase.Cancelled), (1, TouchPhase.Cancelled) },
            state.Touches.Select(t => (t.FingerId, t.Phase)));

        // The flag lasts for one frame. The fingers still down then count as new touches and start
        // at Began, not at Stationary.
        host.RunFrames(1);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Began }, state.Touches.Select(t => t.Phase));
        Assert.False(host.Input.Cancelled);
    }

    [Fact]
    public void Keys_back_and_typed_text_are_seen_for_one_frame_and_held_keys_stay_held()
    {
        var (host, state) = NewHost();
        host.KeyDown(Key.A);
        host.PressBack();
        host.TypeText("가a");
        host.RunFrames(1);
        Assert.True(state.WasKeyPressed(Key.A) && state.IsKeyHeld(Key.A) && state.BackPressedThisFrame);
        Assert.Equal("가a", state.TypedText);

        // With no new events, the key stays held because no KeyUp came, while the press, the back
        // button and the text are gone.
        host.RunFrames(1);
        Assert.True(state.IsKeyHeld(Key.A));
        Assert.False(state.WasKeyPressed(Key.A) || state.BackPressedThisFrame);
        Assert.Equal("", state.TypedText);

        host.KeyUp(Key.A);
        host.RunFrames(1);
        // Release is a one-frame fact like the press, and the key already counts as not held in
        // that same frame.
        Assert.True(state.WasKeyReleased(Key.A));
        Assert.False(state.IsKeyHeld(Key.A));
    }

    [Fact]
    public void The_primary_pointer_follows_the_mouse_as_finger_zero()
    {
        var (host, state) = NewHost();
        // Finger 0 drives both the primary pointer and the mouse flags, so a single touch must set
        // both.
        host.TouchDown(0, new Vector2(40, 50));
        host.RunFrames(1);
        Assert.True(state.PrimaryPressedThisFrame && state.MousePressedThisFrame && state.PrimaryHeld);
        Assert.Equal(new Vector2(40, 50), state.PrimaryPosition);

        host.TouchUp(0);
        host.RunFrames(1);
        Assert.True(state.PrimaryReleasedThisFrame && state.MouseReleasedThisFrame);
        Assert.False(state.PrimaryHeld);
    }
}
