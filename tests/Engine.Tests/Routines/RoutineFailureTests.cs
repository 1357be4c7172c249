/*
 * Pins how a routine's failure travels to the routines waiting for it and when it reaches the log.
 * Failing is the child that goes wrong; Waiting and Outermost wrap it into a chain. The bodies
 * write to _journal, which shows how far each one got, while RecordErrors collects error lines in
 * _errors so that they can be counted. Recording has to begin before a routine starts, because a
 * body runs at once up to its first wait. Tests that provoke an error line name it to
 * ErrorLines.Expect beforehand.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Routines;
using TestSupport;

namespace Engine.Tests.Routines;

public sealed class RoutineFailureTests
{
    private const string FailureLine = "Routine of Owner on 'owner' failed:";
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();
    private readonly List<string> _errors = new();
    private readonly Owner _owner;

    public RoutineFailureTests() => _owner = _host.World.CreateObject("owner").AddComponent<Owner>();

    /// <summary>Counts the error lines of the test's own flow.</summary>
    private IDisposable RecordErrors() => Log.BeginFlowScope(new ErrorList(_errors));

    private sealed class Owner : Component;

    private sealed class ErrorList(List<string> errors) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            // Lower levels are dropped, so the counts asserted in the tests are of errors alone.
            if (level >= LogLevel.Error) errors.Add(message);
        }
    }

    public enum Failure { ThrowsAtOnce, ThrowsLater, YieldsANumber, YieldsAText }

    /// <summary>
    /// As an iterator, this runs nothing until it is first stepped. Even ThrowsAtOnce therefore
    /// throws inside the routine that runs it, not where Failing is called to build an argument.
    /// </summary>
    private IEnumerator Failing(Failure failure)
    {
        _journal.Add("child start");
        if (failure == Failure.ThrowsAtOnce) throw new InvalidOperationException("boom");
        yield return null;
        if (failure == Failure.ThrowsLater) throw new InvalidOperationException("boom");
        // Neither a number nor a text can be waited for, so the yield itself is the failure. The
        // line after it would run only if such a value were accepted.
        yield return failure == Failure.YieldsANumber ? 5 : "five";
        _journal.Add("child end");
    }

    private IEnumerator Waiting(IEnumerator child)
    {
        _journal.Add("parent start");
        yield return child;
        _journal.Add("parent end");
    }

    private IEnumerator Outermost(IEnumerator child)
    {
        yield return Waiting(child);
        _journal.Add("outermost end");
    }

    [Theory]
    [InlineData(Failure.ThrowsAtOnce, "InvalidOperationException: boom")]
    [InlineData(Failure.ThrowsLater, "InvalidOperationException: boom")]
    [InlineData(Failure.YieldsANumber, "yielded a Int32")]
    [InlineData(Failure.YieldsAText, "yielded a String")]
    public void A_failing_child_fails_every_waiter_up_the_chain_and_is_logged_once_at_the_top(Failure failure, string logged)
    {
        ErrorLines.Expect(FailureLine);
        using var recording = RecordErrors();
        var outermost = _owner.StartRoutine(Outermost(Failing(failure)));
        _host.RunFrames(6);

        // Neither "parent end" nor "outermost end" appears: the fault ends each waiter at its
        // yield instead of resuming it.
        Assert.Equal(["parent start", "child start"], _journal);
        Assert.False(outermost.IsRunning);
        Assert.NotNull(outermost.Fault);
        // Three routines fail here but only the outermost has no waiter, so only one line is
        // written.
        var line = Assert.Single(_errors);
        Assert.StartsWith(FailureLine, line);
        Assert.Contains(logged, line);
    }

    [Fact]
    public void A_waiter_that_waits_for_the_end_hears_the_failure_and_goes_on()
    {
        using var recording = RecordErrors();
        Exception? heard = null;
        IEnumerator Catching()
        {
            var child = _owner.StartRoutine(Failing(Failure.ThrowsLater));
            // Unlike yielding the child itself, this wait resumes the parent when the child fails.
            // The failure counts as heard, so nothing is logged and the parent has to look at
            // Fault itself.
            yield return Wait.Ended(child);
            heard = child.Fault;
            _journal.Add("handled");
        }

        var parent = _owner.StartRoutine(Catching());
        _host.RunFrames(4);

        Assert.Equal("boom", heard?.Message);
        Assert.Equal(["child start", "handled"], _journal);
        Assert.Null(parent.Fault);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_routine_that_failed_before_anyone_waited_is_logged_by_itself_and_still_fails_its_later_waiter()
    {
        ErrorLines.Expect(FailureLine);
        using var recording = RecordErrors();
        var early = _owner.StartRoutine(Failing(Failure.ThrowsLater));
        // The child throws on its second step, while nobody is waiting, so it logs its own failure
        // before Late exists.
        _host.RunFrames(2);
        Assert.Single(_errors);

        IEnumerator Late()
        {
            yield return early;
            _journal.Add("late end");
        }
        var late = _owner.StartRoutine(Late());
        _host.RunFrames(2);

        // The later waiter receives the very same exception object, and the error count below
        // stays at one because it was already reported.
        Assert.Same(early.Fault, late.Fault);
        Assert.DoesNotContain("late end", _journal);
        Assert.Single(_errors);
    }

    [Fact]
    public void A_stopped_child_is_not_a_failure_and_its_waiter_goes_on()
    {
        using var recording = RecordErrors();
        var child = _owner.StartRoutine(Failing(Failure.ThrowsLater));
        var parent = _owner.StartRoutine(Waiting(Yielding(child)));
        // The child has run only its first step, so it is stopped before it can throw. Stopping
        // leaves no fault to pass on, and the waiter resumes as after a normal end.
        child.Stop();
        _host.RunFrames(3);

        Assert.Contains("parent end", _journal);
        Assert.Null(parent.Fault);
        Assert.Empty(_errors);
    }

    /// <summary>
    /// Wraps a running routine as an iterator, which is what Waiting takes, and adds one more link
    /// to the chain.
    /// </summary>
    private static IEnumerator Yielding(Routine routine)
    {
        yield return routine;
    }
}
