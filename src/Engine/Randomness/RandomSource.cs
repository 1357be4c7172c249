using System.Numerics;

namespace Engine.Randomness;

/// <summary>
/// The one random source of a world. Seeded, so a run (and a test) repeats exactly; not thread-safe, used from the
/// frame thread only.
/// </summary>
public sealed class RandomSource
{
    // Value draws one of 2^24 + 1 evenly spaced steps so both 0 and 1 can come out.
    private const long ValueSteps = 1L << 24;

    private readonly Random _generator;

    public RandomSource(int seed) : this(new Random(seed))
    {
    }

    internal RandomSource(Random generator) => _generator = generator;

    /// <summary>The same seeded sequence, for code that takes a <see cref="Random"/>.</summary>
    public Random Generator => _generator;

    /// <summary>A value in 0..1, both ends included.</summary>
    public float Value => _generator.NextInt64(0, ValueSteps + 1) / (float)ValueSteps;

    /// <summary>A value between <paramref name="min"/> and <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max)
    {
        var t = Value;
        // Weighted form so t = 0 gives min and t = 1 gives max exactly.
        var result = min * (1f - t) + max * t;
        return min <= max ? Math.Clamp(result, min, max) : Math.Clamp(result, max, min);
    }

    /// <summary>An integer from <paramref name="min"/> up to but excluding <paramref name="max"/>; min when max is not above it.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)_generator.NextInt64(min, max);

    /// <summary>A point inside the unit circle (edge included), uniform over its area.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = Value * MathF.Tau;
        var radius = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>Shuffles the list in place (Fisher–Yates), every order equally likely.</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = (int)_generator.NextInt64(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
