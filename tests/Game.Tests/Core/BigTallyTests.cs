/*
 * Checks that BigTally subtracts and compares exactly as BigInteger does, with each expected value
 * worked out in plain BigInteger arithmetic. The table covers single hits of many sizes around
 * 2^120, while the second test sends one tally back and forth over that size to show that no
 * digits are lost on the way.
 */
using System.Numerics;
using Game.Core;

namespace Game.Tests.Core;

public class BigTallyTests
{
    /// <summary>
    /// Cases sit one or two away from this size, so that a single small hit crosses it in either
    /// direction.
    /// </summary>
    private static readonly BigInteger Held = BigInteger.Pow(2, 120);

    /// <summary>
    /// A negative hit is a heal: (2^120 - 1) - (-2) gives 2^120 + 1, one past this size.
    /// </summary>
    public static TheoryData<string, BigInteger, BigInteger> Subtractions => new()
    {
        { "within 32 bits", 1000, 1 },
        { "past 64 bits", BigInteger.Pow(2, 70), 3 },
        { "a heal up past the held range", Held - 1, -2 },
        { "a hit back into the held range", Held + 1, 2 },
        { "below the held range", -Held, 1 },
        { "a hit larger than the held range", 5, BigInteger.Pow(2, 200) },
        { "a heal larger than the held range", 5, -BigInteger.Pow(2, 200) },
        { "a large number used up exactly", BigInteger.Pow(2, 200), BigInteger.Pow(2, 200) },
        { "a large number less a small hit", BigInteger.Pow(10, 60), 7 },
    };

    [Theory]
    [MemberData(nameof(Subtractions))]
    public void Taking_a_hit_away_is_exact_and_compares_as_the_big_integer(string name, BigInteger start, BigInteger hit)
    {
        var tally = new BigTally(start);
        tally.Subtract(hit);
        var expected = start - hit;

        Assert.True(expected == tally.Value, name);
        Assert.Equal(expected.Sign, tally.Sign);
        Assert.Equal(0, new BigTally(expected).CompareTo(tally));
        Assert.True(new BigTally(expected + 1).CompareTo(tally) > 0, name);
        Assert.True(new BigTally(expected - 1).CompareTo(tally) < 0, name);
        // Start minus the result is the hit itself, so the comparison must equal its sign: 1, 0 or
        // -1, not just any positive or negative number.
        Assert.True(new BigTally(start).CompareTo(tally) == hit.Sign, name);
    }

    [Fact]
    public void Many_hits_in_a_row_stay_exact_across_the_held_range()
    {
        var tally = new BigTally(Held - 10);
        var reference = Held - 10;
        // The largest heals held in 128 bits, far more than 128 bits can add up; then the same hits back.
        var hits = new BigInteger[] { -7, -7, 3, -1, 20 }.Concat(Enumerable.Repeat(-Held, 200)).Concat(Enumerable.Repeat(Held, 201));
        foreach (var hit in hits)
        {
            tally.Subtract(hit);
            reference -= hit;
            Assert.True(reference == tally.Value, $"after {hit}");
        }
        // The five small hits add up to 8, leaving Held - 18; 200 heals raise that to 201 * Held -
        // 18, and 201 hits bring it down to -18.
        Assert.Equal(-1, tally.Sign);
    }
}
