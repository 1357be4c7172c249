namespace Bench.Probes;

/// <summary>
/// Times two contenders in adjacent pairs, alternating which goes first, so drift in a shared machine's speed falls
/// on both alike. Figures are medians: of each side, and of the pairs' ratios.
/// </summary>
internal sealed class PairedSamples
{
    private readonly List<double> _first = new();
    private readonly List<double> _second = new();
    private readonly List<double> _ratios = new();

    public void Add(double first, double second)
    {
        _first.Add(first);
        _second.Add(second);
        _ratios.Add(first / second);
    }

    /// <summary>Takes one pair from two samplers that each return a time, the first going first on even pairs.</summary>
    public void Sample(Func<double> first, Func<double> second)
    {
        double a, b;
        if (_ratios.Count % 2 == 0)
        {
            a = first();
            b = second();
        }
        else
        {
            b = second();
            a = first();
        }
        Add(a, b);
    }

    public int Count => _ratios.Count;
    public double FirstMedian => Median(_first);
    public double SecondMedian => Median(_second);
    public double RatioMedian => Median(_ratios);

    public static double Median(IReadOnlyCollection<double> values)
    {
        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
