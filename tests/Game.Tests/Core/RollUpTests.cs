/*
 * Checks the two counters that roll a shown number towards a target: CoinRollUp, which is stepped
 * with a frame time, and CountRollUp, which is stepped without one. A counter is started and then
 * stepped until a step is marked finished, and that step must show the exact target. Tests that
 * need another starting value first run the same counter with loading on, as it keeps its shown
 * value between runs.
 */
using Game.Core;

namespace Game.Tests.Core;

public class RollUpTests
{
    private const float Frame = 1f / 60;

    private static List<CounterStep> RunCoin(CoinRollUp counter, long target, bool isLoading = false)
    {
        counter.Start(target, isLoading);
        return RunToEnd(() => counter.Step(Frame));
    }

    private static List<CounterStep> RunCount(CountRollUp counter, int target, bool isLoading = false)
    {
        counter.Start(target, isLoading);
        return RunToEnd(counter.Step);
    }

    /// <summary>
    /// The finishing step is included in the list. The limit of 1000 steps turns a counter that
    /// never ends into a failure instead of a hang.
    /// </summary>
    private static List<CounterStep> RunToEnd(Func<CounterStep> step)
    {
        var steps = new List<CounterStep>();
        while (steps.Count < 1000)
        {
            steps.Add(step());
            if (steps[^1].Finished) return steps;
        }
        throw new InvalidOperationException("The counter never finished.");
    }

    /// <summary>
    /// Step numbers count from 1.
    /// </summary>
    private static int[] BeepingSteps(List<CounterStep> steps) =>
        steps.Select((step, index) => (step, index)).Where(s => s.step.Beep).Select(s => s.index + 1).ToArray();

    [Fact]
    public void Coins_halve_the_gap_in_18_steps_then_snap()
    {
        var steps = RunCoin(new CoinRollUp(), 1_000_000);
        var moving = steps.Where(step => !step.Finished).ToList();

        Assert.Equal(18, moving.Count);
        // Each step halves the gap, and 1,000,000 / 2^18 is about 3.8, hence 999,996.
        Assert.Equal(999_996, moving[^1].View);
        Assert.Equal([4, 9, 14], BeepingSteps(steps));
        Assert.Equal(1_000_000, steps[^1].View);
    }

    [Fact]
    public void Coins_stop_halving_at_the_60_step_cap()
    {
        var steps = RunCoin(new CoinRollUp(), 1_000_000_000_000);

        Assert.Equal(60, steps.Count(step => !step.Finished));
        Assert.Equal(1_000_000_000_000, steps[^1].View);
    }

    /// <summary>
    /// Half a second at 60 frames per second is 30 steps; one more is allowed because adding up
    /// 1/60 as a float is not exact.
    /// </summary>
    [Fact]
    public void Coins_above_half_the_limit_follow_the_half_second_curve()
    {
        var steps = RunCoin(new CoinRollUp(), 5_000_000_000_000_000_000);
        var moving = steps.Where(step => !step.Finished).ToList();

        Assert.InRange(moving.Count, 30, 31);
        Assert.True(moving.Zip(moving.Skip(1)).All(pair => pair.Second.View >= pair.First.View));
        Assert.Equal(5_000_000_000_000_000_000, steps[^1].View);
    }

    [Fact]
    public void Coins_falling_from_near_the_limit_do_not_wrap()
    {
        var counter = new CoinRollUp();
        // Loading puts the counter at the limit at once, so the next run falls from there.
        RunCoin(counter, Balances.coinMaxValue, isLoading: true);
        var steps = RunCoin(counter, 4_000_000_000_000_000_000);

        // The view may dip below the target by at most 10^12. A wrapped long would land far
        // outside this range.
        Assert.All(steps, step => Assert.InRange(step.View, 4_000_000_000_000_000_000 - 1_000_000_000_000, Balances.coinMaxValue));
        Assert.Equal(4_000_000_000_000_000_000, steps[^1].View);
    }

    [Fact]
    public void While_loading_every_counter_shows_the_value_at_once_without_a_beep()
    {
        var coin = RunCoin(new CoinRollUp(), 1_000_000, isLoading: true);
        var cash = RunCount(new CountRollUp(), 500, isLoading: true);

        // The values are view, beep and finished, so a single step does everything.
        Assert.Equal([new CounterStep(1_000_000, false, true)], coin);
        Assert.Equal([new CounterStep(500, false, true)], cash);
    }

    [Fact]
    public void Diamonds_from_100_to_101_end_within_two_steps()
    {
        var counter = new CountRollUp();
        RunCount(counter, 100, isLoading: true);
        var steps = RunCount(counter, 101);

        // The first step still shows 100 and the second 101; a separate finishing step follows.
        Assert.Equal([100L, 101L], steps.Where(step => !step.Finished).Select(step => step.View));
        Assert.Equal(101, counter.View);
    }

    [Theory]
    [InlineData(0, -3)]
    [InlineData(0, 1000)]
    [InlineData(5000, 12)]
    public void Diamonds_reach_their_target_and_beep_on_low_last_digits(int start, int target)
    {
        var counter = new CountRollUp();
        RunCount(counter, start, isLoading: true);
        var steps = RunCount(counter, target);

        Assert.Equal(target, steps[^1].View);
        // The remainder of a negative number is zero or negative in C#, so every negative view
        // counts as a low last digit and beeps.
        Assert.All(steps.Where(step => !step.Finished), step => Assert.Equal(step.View % 10 <= 3, step.Beep));
    }

    [Fact]
    public void A_restart_continues_from_the_shown_value()
    {
        var counter = new CoinRollUp();
        counter.Start(1_000_000, false);
        counter.Step(Frame);
        var steps = RunCoin(counter, 0);

        // One step towards 1,000,000 reached 500,000, and the restart halves that towards 0.
        // Starting again from zero or from the old target would not give 250,000.
        Assert.Equal(250_000, steps[0].View);
        Assert.Equal(0, steps[^1].View);
    }
}
