using Engine.Core;

namespace Engine.Animation;

/// <summary>Advances every shown animator once a frame at the animation phase, in the order they were shown.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator> _animators = new();

    public FramePhase Phase => FramePhase.Animation;

    public void Run(World world)
    {
        // A snapshot: handlers may show, hide or destroy animators while the others advance.
        ComponentSet<Animator>.Of(world).CopyTo(_animators);
        foreach (var animator in _animators)
        {
            if (animator.IsActiveAndEnabled) animator.Advance(world.Time);
        }
        _animators.Clear();
    }
}
