/*
 * Checks the ranges, repeatability and shuffling of RandomSource. Fixed seeds make the sampling
 * tests give the same result on each run, while two fake generators force the extreme draws that
 * sampling would hardly hit. The fakes override only NextInt64(min, max), so these tests rely on
 * RandomSource drawing through that overload.
 */
using Engine.Randomness;

namespace Engine.Tests.Randomness;

public sealed class RandomSourceTests
{
    /// <summary>A generator that always draws the top of the range it is asked for.</summary>
    private sealed class HighestDraws : Random
    {
        /// <summary>
        /// The maximum is exclusive in Random, so the highest legal draw is one below it.
        /// </summary>
        public override long NextInt64(long minValue, long maxValue) => maxValue - 1;
    }

    /// <summary>A generator that always draws the bottom of the range it is asked for.</summary>
    private sealed class LowestDraws : Random
    {
        public override long NextInt64(long minValue, long maxValue) => minValue;
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, -2)]
    [InlineData(10000, 10002)]
    public void Integer_ranges_reach_every_value_but_the_maximum(int min, int max)
    {
        var random = new RandomSource(seed: 1234);
        var seen = new HashSet<int>();
        for (var i = 0; i < 1000; i++) seen.Add(random.Range(min, max));

        // Set equality checks both directions: 0 to 3 must yield 0, 1 and 2, and nothing else.
        // 1000 draws over at most three values leave none out.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(-0.1f, 0.3f)]
    [InlineData(2f, 2f)]
    [InlineData(-1000f, 1e-3f)]
    public void Float_ranges_include_both_ends(float min, float max)
    {
        // The end must be hit exactly. For -1000 to 0.001, plain float arithmetic, min + (max -
        // min), gives about 0.000977 and would miss it.
        Assert.Equal(max, new RandomSource(new HighestDraws()).Range(min, max));
        Assert.Equal(min, new RandomSource(new LowestDraws()).Range(min, max));
        Assert.Equal(1f, new RandomSource(new HighestDraws()).Value);

        var random = new RandomSource(seed: 99);
        for (var i = 0; i < 1000; i++) Assert.InRange(random.Range(min, max), min, max);
    }

    [Fact]
    public void The_top_draw_of_an_integer_range_is_one_below_the_maximum()
    {
        Assert.Equal(6, new RandomSource(new HighestDraws()).Range(0, 7));
        // An empty range returns its minimum, not the 3 that one below the maximum would give.
        Assert.Equal(4, new RandomSource(new HighestDraws()).Range(4, 4));
    }

    [Fact]
    public void The_same_seed_repeats_the_same_draws()
    {
        var first = new RandomSource(seed: 42);
        var second = new RandomSource(seed: 42);

        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(first.Range(0, 100), second.Range(0, 100));
            // Mixing two kinds of draw shows that both sources also advance in step.
            Assert.Equal(first.InsideUnitCircle(), second.InsideUnitCircle());
        }
    }

    [Fact]
    public void Unit_circle_points_stay_inside_and_shuffles_keep_every_item()
    {
        var random = new RandomSource(seed: 7);
        // The small slack allows for float rounding in Length.
        for (var i = 0; i < 1000; i++) Assert.True(random.InsideUnitCircle().Length() <= 1f + 1e-6f);

        var items = Enumerable.Range(0, 20).ToList();
        random.Shuffle(items);
        Assert.NotEqual(Enumerable.Range(0, 20), items);
        // Sorting must restore 0 to 19, so no item was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), items.Order());
    }
}
