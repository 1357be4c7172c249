using Engine.Core;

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
}
