using Engine.Core;

namespace Engine.Input;

/// <summary>Puts the raw input, the derived input state and the input system into a world; safe to call twice.</summary>
public static class InputSetup
{
    /// <summary>The world's raw input, registered on first use; the host writes it before each frame.</summary>
    public static RawInput RawInputOf(World world)
    {
        if (world.Services.TryGet<RawInput>(out var raw)) return raw;
        raw = new RawInput();
        world.Services.Set(raw);
        return raw;
    }

    public static InputState Install(World world)
    {
        if (world.Services.TryGet<InputState>(out var installed)) return installed;
        var state = new InputState();
        world.Services.Set(state);
        world.AddSystem(new InputSystem(RawInputOf(world), state));
        return state;
    }
}
