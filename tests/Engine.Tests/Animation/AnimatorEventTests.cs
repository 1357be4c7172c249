/*
 * Pins down when clip events fire and which handlers they reach. A test builds a clip, plays it
 * through AnimatorFixture as the single state "only", advances the world by chosen frame lengths,
 * and compares the recorder's journal. The journal grows over the whole test, so a later expected
 * list repeats the earlier entries.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorEventTests
{
    /// <summary>
    /// The int argument is the position in times, so the journal tells which event fired: for times
    /// 0.5, 0.1, 0.3 the entry "Hit:1" is the one at 0.1 s.
    /// </summary>
    private static AnimationClip Clip(bool loop, params float[] times)
    {
        var clip = new AnimationClip("clip", 1f, loop);
        for (var i = 0; i < times.Length; i++) clip.Add(AnimationEvent.Call(times[i], "Hit", i));
        return clip;
    }

    private static AnimationClip ActThenEnd() => new AnimationClip("clip", 1f)
        .Add(AnimationEvent.Call(0.2f, "Act"))
        .Add(AnimationEvent.Call(0.4f, "End"));

    [Fact]
    public void Events_fire_once_each_in_order_when_one_frame_spans_several()
    {
        // The times are out of order on purpose. The first 0.35 s cover 0.1 and 0.3, giving
        // indexes 1 and 2; index 0 at 0.5 s waits for the next frame.
        var fixture = AnimatorFixture.Playing(Clip(false, 0.5f, 0.1f, 0.3f));
        fixture.RunFrame(0.35f);
        Assert.Equal(["Hit:1", "Hit:2"], fixture.Journal);
        fixture.RunFrame(5f);
        fixture.RunFrame(5f);
        Assert.Equal(["Hit:1", "Hit:2", "Hit:0"], fixture.Journal);
    }

    [Fact]
    public void Events_at_the_start_and_the_end_of_a_clip_fire_exactly_once()
    {
        var fixture = AnimatorFixture.Playing(Clip(false, 0f, 1f));
        // A frame of zero length moves no time, so even the event at 0 s stays unfired.
        fixture.RunFrame(0f);
        Assert.Empty(fixture.Journal);
        for (var i = 0; i < 70; i++) fixture.RunFrame(1f / 60f);
        Assert.Equal(["Hit:0", "Hit:1"], fixture.Journal);
    }

    [Theory]
    [InlineData(0.25f, 12)]
    [InlineData(1f, 3)]
    [InlineData(3f, 1)]
    public void A_loop_fires_its_events_once_per_pass_however_the_frames_fall(float frameSeconds, int frames)
    {
        var fixture = AnimatorFixture.Playing(Clip(true, 0f, 0.5f));
        for (var i = 0; i < frames; i++) fixture.RunFrame(frameSeconds);
        // Three whole seconds: three passes; the fourth starts once playing goes past 3 s.
        Assert.Equal(["Hit:0", "Hit:1", "Hit:0", "Hit:1", "Hit:0", "Hit:1"], fixture.Journal);
        // At 3.1 s the fourth pass has gone by its event at 0 but not the one at 0.5, hence
        // exactly one more entry.
        fixture.RunFrame(0.1f);
        Assert.Equal(7, fixture.Journal.Count);
        Assert.Equal("Hit:0", fixture.Journal[^1]);
    }

    [Fact]
    public void Event_arguments_reach_handlers_of_each_kind()
    {
        // EventRecorder has no NobodyListens method, so the last event must pass without an
        // exception or an entry.
        var clip = new AnimationClip("clip", 1f)
            .Add(AnimationEvent.Call(0.1f, "Hit"))
            .Add(AnimationEvent.Call(0.2f, "Lerp", 0.25f))
            .Add(AnimationEvent.Call(0.3f, "SetDir", true))
            .Add(AnimationEvent.Call(0.4f, "Say", "go"))
            .Add(AnimationEvent.Call(0.5f, "NobodyListens", 3));
        var fixture = AnimatorFixture.Playing(clip);
        fixture.RunFrame(1f);
        Assert.Equal(["Hit", "Lerp:0.25", "SetDir:True", "Say:go"], fixture.Journal);
    }

    [Fact]
    public void Playing_a_state_from_a_handler_drops_the_rest_of_the_old_step()
    {
        var fixture = AnimatorFixture.Playing(ActThenEnd());
        // The restarted state fires Act again in the second frame; without this flag it would be
        // replayed there too and End would not be reached.
        var replayed = false;
        fixture.Recorder.OnAct = () =>
        {
            if (replayed) return;
            replayed = true;
            fixture.Animator.Play("only");
        };
        // This frame spans both events. Play inside Act discards End and the remaining time, so
        // the new run stands at 0 s.
        fixture.RunFrame(0.5f);
        Assert.Equal(["Act"], fixture.Journal);
        Assert.Equal(0, fixture.Animator.StateSeconds);
        fixture.RunFrame(0.5f);
        Assert.Equal(["Act", "Act", "End"], fixture.Journal);
    }

    [Fact]
    public void Hiding_the_object_from_a_handler_stops_its_events()
    {
        var fixture = AnimatorFixture.Playing(ActThenEnd());
        fixture.Recorder.OnAct = () => fixture.Object.SetActive(false);
        fixture.RunFrame(0.5f);
        Assert.Equal(["Act"], fixture.Journal);
    }

    [Fact]
    public void Play_restarts_a_state_so_its_events_fire_again()
    {
        var fixture = AnimatorFixture.Playing(Clip(false, 0.1f));
        fixture.RunFrame(0.5f);
        fixture.Animator.Play("only");
        fixture.RunFrame(0.5f);
        Assert.Equal(["Hit:0", "Hit:0"], fixture.Journal);
    }
}
