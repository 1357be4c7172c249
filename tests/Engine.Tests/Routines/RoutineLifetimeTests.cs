/*
 * Pins when routines start, when they stop and what ends them along with their owner. Ticker
 * supplies the bodies: its counter rises once when a routine starts and once in each frame it
 * stays alive, so a count of 1 plus the frames run means it was never interrupted. The other
 * bodies record their order in a journal or throw. Each test gets its own host, and frames pass
 * only when it calls RunFrames.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;

namespace Engine.Tests.Routines;

public class RoutineLifetimeTests
{
    private sealed class Ticker : Component
    {
        public int Ticks;

        public IEnumerator CountForever()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        public IEnumerator Inner(List<string> journal)
        {
            journal.Add("inner start");
            yield return Wait.Seconds(0.05f);
            journal.Add("inner end");
        }

        public IEnumerator Outer(List<string> journal)
        {
            journal.Add("outer start");
            // Yielding the iterator, not calling it in a loop, is what makes it a child: this body
            // goes on only after Inner has finished its own wait.
            yield return Inner(journal);
            journal.Add("outer end");
        }

        public IEnumerator Throws()
        {
            // This wait lets StartRoutine return normally, so the exception comes up later, while
            // a frame is being run.
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    private readonly HeadlessHost _host = new();

    private Ticker NewTicker() => _host.World.CreateObject("ticker").AddComponent<Ticker>();

    [Fact]
    public void Starting_runs_the_body_at_once_up_to_its_first_wait()
    {
        var ticker = NewTicker();
        var routine = ticker.StartRoutine(ticker.CountForever());
        // No frame has run yet; the one tick comes from StartRoutine itself.
        Assert.Equal(1, ticker.Ticks);
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void Hiding_the_owner_stops_its_routines_for_good()
    {
        var ticker = NewTicker();
        var routine = ticker.StartRoutine(ticker.CountForever());
        _host.RunFrames(3);
        ticker.GameObject.SetActive(false);
        // The owner is shown again before another frame runs, so it is the hiding itself that must
        // end the routine, not a check made during the frame.
        ticker.GameObject.SetActive(true);
        _host.RunFrames(3);
        // One tick at the start and three from the first frames; the three frames after showing
        // the owner again add none.
        Assert.Equal(4, ticker.Ticks);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_routines_in_the_same_frame()
    {
        var ticker = NewTicker();
        ticker.StartRoutine(ticker.CountForever());
        // Destroyed before any frame has run, so the routine must not get even one more step.
        ticker.GameObject.Destroy();
        _host.RunFrames(2);
        Assert.Equal(1, ticker.Ticks);
        Assert.Equal(0, _host.World.RunningRoutineCount);
    }

    [Fact]
    public void A_hidden_owner_refuses_new_routines()
    {
        var ticker = NewTicker();
        ticker.GameObject.SetActive(false);
        var routine = ticker.StartRoutine(ticker.CountForever());
        // A refused start still returns a routine, one that is not running, and its body is never
        // entered.
        Assert.False(routine.IsRunning);
        Assert.Equal(0, ticker.Ticks);
    }

    [Fact]
    public void A_yielded_iterator_runs_as_a_child_and_is_waited_for()
    {
        var journal = new List<string>();
        var ticker = NewTicker();
        ticker.StartRoutine(ticker.Outer(journal));
        // Both bodies have reached their first wait before any frame: the child starts within the
        // parent's own start.
        Assert.Equal(new[] { "outer start", "inner start" }, journal);
        _host.RunFrames(10);
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end" }, journal);
    }

    [Fact]
    public void A_routine_that_throws_stops_without_breaking_the_frame()
    {
        TestSupport.ErrorLines.Expect("Routine of Ticker on 'ticker' failed: System.InvalidOperationException: boom");
        var ticker = NewTicker();
        var failing = ticker.StartRoutine(ticker.Throws());
        // Started after the failing routine on the same owner, so it shows that neither later
        // routines nor the owner suffer from the exception.
        var counting = ticker.StartRoutine(ticker.CountForever());
        _host.RunFrames(3);
        Assert.False(failing.IsRunning);
        Assert.Equal("boom", failing.Fault?.Message);
        Assert.True(counting.IsRunning);
        Assert.Equal(4, ticker.Ticks);
    }

    [Fact]
    public void Stop_all_ends_only_the_routines_of_that_component()
    {
        var first = NewTicker();
        var second = NewTicker();
        first.StartRoutine(first.CountForever());
        second.StartRoutine(second.CountForever());
        first.StopAllRoutines();
        _host.RunFrames(2);
        Assert.Equal(1, first.Ticks);
        // One tick at the start and two from the frames: stopping the first ticker's routines left
        // the second's alone.
        Assert.Equal(3, second.Ticks);
    }
}
