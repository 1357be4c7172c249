using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>At input, after the input state is read: routes this frame's touches to the UI.</summary>
public sealed class UiInputSystem : IFrameSystem
{
    private readonly InputState _input;
    private readonly PointerRouter _router;

    public UiInputSystem(InputState input, PointerRouter router)
    {
        _input = input;
        _router = router;
    }

    public FramePhase Phase => FramePhase.Input;

    public void Run(World world) => _router.Route(_input.Touches);
}
