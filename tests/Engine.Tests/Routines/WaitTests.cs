/*
 * Pins the exact frame on which each kind of wait resumes in a headless host, where 60 frames make
 * one second. Runner starts a routine that waits once and then notes the frame count. The theory
 * takes its waits by name from Cases and builds them through Make, while the other two tests cover
 * a wait issued in the middle of a frame and a wait object used twice.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;

namespace Engine.Tests.Routines;

public class WaitTests
{
    private sealed class Runner : Component
    {
        /// <summary>
        /// Stays at -1 until the routine resumes, which no real frame count can equal, so it
        /// doubles as "not yet".
        /// </summary>
        public long ResumedAtFrame = -1;

        /// <summary>
        /// The wait is made inside the body, at the moment the routine starts, not when the
        /// iterator is created.
        /// </summary>
        public IEnumerator WaitThenMark(Func<Wait> wait)
        {
            yield return wait();
            ResumedAtFrame = Time.FrameCount;
        }
    }

    /// <summary>
    /// Scaled seconds stretch with the time scale: 1 second is 60 frames at scale 1, 120 at 0.5,
    /// and never ends at 0, while real seconds ignore the scale. Zero, negative and already true
    /// waits still take one frame.
    /// </summary>
    public static TheoryData<string, float, int, long> Cases => new()
    {
        // wait, time scale, frames run, frame it resumes at (-1: not yet)
        { "seconds 1", 1f, 90, 60 },
        { "seconds 0.05", 1f, 10, 3 },
        { "seconds 0", 1f, 5, 1 },
        { "seconds -1", 1f, 5, 1 },
        { "seconds 1", 0.5f, 150, 120 },
        { "seconds 1", 0f, 200, -1 },
        { "real 1", 0f, 90, 60 },
        { "next frame", 1f, 5, 1 },
        { "until true", 1f, 5, 1 },
        { "while true", 1f, 30, -1 },
    };

    private static Wait Make(string wait) => wait switch
    {
        "seconds 1" => Wait.Seconds(1f),
        "seconds 0.05" => Wait.Seconds(0.05f),
        "seconds 0" => Wait.Seconds(0f),
        "seconds -1" => Wait.Seconds(-1f),
        "real 1" => Wait.RealSeconds(1f),
        "next frame" => Wait.NextFrame,
        "until true" => Wait.Until(() => true),
        "while true" => Wait.While(() => true),
        _ => throw new ArgumentOutOfRangeException(nameof(wait)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_wait_resumes_on_the_pinned_frame(string wait, float timeScale, int frames, long expectedFrame)
    {
        var host = new HeadlessHost();
        host.World.Time.TimeScale = timeScale;
        var runner = host.World.CreateObject("runner").AddComponent<Runner>();
        runner.StartRoutine(runner.WaitThenMark(() => Make(wait)));
        host.RunFrames(frames);
        Assert.Equal(expectedFrame, runner.ResumedAtFrame);
    }

    [Fact]
    public void A_condition_already_true_does_not_complete_in_the_frame_it_was_issued()
    {
        var host = new HeadlessHost();
        var runner = host.World.CreateObject("runner").AddComponent<Runner>();
        host.RunFrames(4);
        var issuer = host.World.CreateObject("issuer").AddComponent(new Engine.Tests.Core.HookRecorder());
        issuer.OnHook = (_, hook) =>
        {
            // Four frames have run, so this fires during the update of the next one. The condition
            // is true at once, yet the routine may resume only in frame 6.
            if (hook == "update" && host.World.Time.FrameCount == 5)
                runner.StartRoutine(runner.WaitThenMark(() => Wait.Until(() => true)));
        };
        host.RunFrames(2);
        Assert.Equal(6, runner.ResumedAtFrame);
    }

    [Fact]
    public void One_wait_object_can_be_shared_by_routines_started_apart()
    {
        var host = new HeadlessHost();
        // 0.1 seconds is 6 frames. The routines start at frames 0 and 3 and must resume at 6 and
        // 9, so the start time has to be kept per routine and not in the shared wait.
        var shared = Wait.Seconds(0.1f);
        var early = host.World.CreateObject("early").AddComponent<Runner>();
        var late = host.World.CreateObject("late").AddComponent<Runner>();
        early.StartRoutine(early.WaitThenMark(() => shared));
        host.RunFrames(3);
        late.StartRoutine(late.WaitThenMark(() => shared));
        host.RunFrames(20);
        Assert.Equal(6, early.ResumedAtFrame);
        Assert.Equal(9, late.ResumedAtFrame);
    }
}
