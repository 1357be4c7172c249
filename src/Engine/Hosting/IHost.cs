using Engine.Core;

namespace Engine.Hosting;

/// <summary>What drives a world: the desktop window or the headless test host.</summary>
public interface IHost
{
    World World { get; }

    /// <summary>Runs whole logic frames of <see cref="LogicClock.FrameSeconds"/> each.</summary>
    void RunFrames(int frames);
}
