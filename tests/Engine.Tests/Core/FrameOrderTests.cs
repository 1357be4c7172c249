/*
 * Fixes the order of work inside a frame and the number of physics steps a frame yields. Small
 * recorders stand in for frame systems, step systems and components, and write to a shared journal
 * or a list of step lengths. Tests then run frames of known length and compare order or counts.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class PhaseRecorder(FramePhase phase, List<string> journal) : IFrameSystem
    {
        public FramePhase Phase => phase;

        public void Run(World world) => journal.Add(phase.ToString().ToLowerInvariant());
    }

    private sealed class StepRecorder : IFixedStepSystem
    {
        /// <summary>
        /// Null when a test counts steps and has no interest in their order.
        /// </summary>
        public List<string>? Journal { get; init; }
        public List<float> StepSeconds { get; } = new();

        public void Step(World world, float stepSeconds)
        {
            StepSeconds.Add(stepSeconds);
            Journal?.Add("step");
        }
    }

    /// <summary>
    /// Records its destruction alone, so the victim's other hooks do not clutter the frame's
    /// journal.
    /// </summary>
    private sealed class DestroyRecorder : Component
    {
        public List<string> Journal { get; init; } = new();

        protected override void OnDestroyed() => Journal.Add("destroyed");
    }

    /// <summary>
    /// Endless on purpose: yielding null hands control back until the next frame, which gives one
    /// entry per frame.
    /// </summary>
    private static IEnumerator RecordEachFrame(List<string> journal)
    {
        while (true)
        {
            journal.Add("routine");
            yield return null;
        }
    }

    [Fact]
    public void One_frame_runs_input_physics_updates_routines_late_animation_layout_draw_then_destructions()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var journal = new List<string>();
        // Added out of phase order: the phase, not the order added, decides when a system runs.
        foreach (var phase in new[] { FramePhase.Draw, FramePhase.Layout, FramePhase.Animation, FramePhase.Input })
            world.AddSystem(new PhaseRecorder(phase, journal));
        world.AddFixedStepSystem(new StepRecorder { Journal = journal });
        var victim = world.CreateObject("victim").AddComponent(new DestroyRecorder { Journal = journal });
        var recorder = world.CreateObject("recorder").AddComponent(new HookRecorder { Journal = journal });
        recorder.StartRoutine(RecordEachFrame(journal));
        // The first frame takes the start-up hooks, which the Clear then removes, so the frame
        // after it shows the regular order.
        host.RunFrames(1);
        journal.Clear();

        recorder.OnHook = (_, hook) =>
        {
            // Requested in the update phase, yet "destroyed" must come last, after drawing.
            if (hook == "update") victim.GameObject.Destroy();
        };
        // The second frame of 1/60 s reaches the first 0.02 s step.
        host.RunFrames(1);

        Assert.Equal(
            new[] { "input", "c.fixed", "step", "c.update", "routine", "c.late", "animation", "layout", "draw", "destroyed" },
            journal);
    }

    /// <summary>
    /// Steps are scaled time divided by 0.02 s: 60 frames at scale 0.5 give 0.5 s, or 25 steps.
    /// </summary>
    public static TheoryData<float, int, int> StepCases => new()
    {
        // time scale, frames of 1/60 s, physics steps expected
        { 1f, 1, 0 },
        { 1f, 2, 1 },
        { 1f, 60, 50 },
        { 0.5f, 60, 25 },
        { 2f, 60, 100 },
        { 0f, 600, 0 },
    };

    [Theory]
    [MemberData(nameof(StepCases))]
    public void Physics_steps_a_fixed_0_02_s_of_scaled_time(float timeScale, int frames, int expectedSteps)
    {
        var host = new HeadlessHost();
        var steps = new StepRecorder();
        host.World.AddFixedStepSystem(steps);
        host.World.Time.TimeScale = timeScale;
        host.RunFrames(frames);
        Assert.Equal(expectedSteps, steps.StepSeconds.Count);
        Assert.All(steps.StepSeconds, seconds => Assert.Equal(FrameTime.FixedStepSeconds, seconds));
    }

    [Fact]
    public void A_long_frame_runs_at_most_the_step_limit_and_drops_the_rest()
    {
        var world = new World();
        var steps = new StepRecorder();
        world.AddFixedStepSystem(steps);
        // One second holds 50 steps of 0.02 s, so the limit decides the count. An unchanged count
        // after the next frame shows that the backlog was dropped and not carried over.
        world.RunFrame(1f);
        Assert.Equal(FrameTime.MaxStepsPerFrame, steps.StepSeconds.Count);

        world.RunFrame(LogicClock.FrameSeconds);
        Assert.Equal(FrameTime.MaxStepsPerFrame, steps.StepSeconds.Count);
    }
}
