namespace Game.Tests.Data;

/// <summary>
/// Wide draws (the 64-bit ones the item and box rolls use) at given fractions of their range, in turn, the last
/// one repeating: 0 is the lowest value, 1 the highest.
/// </summary>
internal sealed class DrawsAt(params double[] fractions) : Random
{
    private int _next;

    public override long NextInt64(long minValue, long maxValue)
    {
        var fraction = fractions[Math.Min(_next++, fractions.Length - 1)];
        return minValue + (long)Math.Round(fraction * (maxValue - 1 - minValue));
    }
}
