using Engine.Core;

namespace Engine.Input;

/// <summary>
/// First system of the frame: reads the host's <see cref="RawInput"/> into <see cref="InputState"/>, then clears
/// the raw per-frame parts so typed text and the back press are seen by exactly one frame.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly RawInput _raw;
    private readonly InputState _state;

    public InputSystem(RawInput raw, InputState state)
    {
        _raw = raw;
        _state = state;
    }

    public FramePhase Phase => FramePhase.Input;

    public void Run(World world)
    {
        _state.Read(_raw);
        _raw.EndFrame();
    }
}
