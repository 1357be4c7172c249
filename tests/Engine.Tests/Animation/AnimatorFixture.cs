using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Animation;

/// <summary>A world with the animation systems and one animated object that records its events.</summary>
internal sealed class AnimatorFixture
{
    public AnimatorFixture(AnimatorController controller)
    {
        RenderingSetup.Install(Host.World);
        Object = Host.World.CreateObject("animated");
        Recorder = Object.AddComponent<EventRecorder>();
        Animator = Object.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public HeadlessHost Host { get; } = new();
    public GameObject Object { get; }
    public EventRecorder Recorder { get; }
    public Animator Animator { get; }
    public List<string> Journal => Recorder.Journal;

    /// <summary>A controller of one state playing <paramref name="clip"/>.</summary>
    public static AnimatorFixture Playing(AnimationClip clip) =>
        new(new AnimatorController("single").AddState("only", clip));

    public void RunFrame(float unscaledSeconds) => Host.World.RunFrame(unscaledSeconds);
}
