using System.Numerics;

namespace Game.Core;

/// <summary>
/// An exact whole number changed in place on every hit (a boss's hit points, the challenge score). Held in 128 bits
/// while it is well inside them, so taking a hit away and comparing allocate nothing; beyond that it is a big
/// integer, as exact and as slow as one.
/// </summary>
public struct BigTally
{
    // Half the 128-bit range less a margin: the difference of two such values, and one of them times 100, still fit.
    private static readonly Int128 Limit = Int128.One << 120;
    private static readonly BigInteger Highest = Limit, Lowest = -Limit;

    private Int128 _small;
    private BigInteger _large;
    private bool _isLarge;

    public BigTally(BigInteger value)
    {
        if (TryNarrow(value, out _small)) return;
        _large = value;
        _isLarge = true;
    }

    /// <summary>The number as a big integer; past 32 bits each read makes a new one.</summary>
    public readonly BigInteger Value => _isLarge ? _large : _small;

    public readonly int Sign => _isLarge ? _large.Sign : Int128.Sign(_small);

    public readonly bool IsZero => Sign == 0;

    /// <summary>The number in 128 bits, when it is held there.</summary>
    public readonly bool TryGetSmall(out Int128 value)
    {
        value = _small;
        return !_isLarge;
    }

    public void Subtract(BigInteger amount)
    {
        if (!_isLarge && TryNarrow(amount, out var small))
        {
            var result = _small - small;
            if (Int128.Abs(result) <= Limit)
            {
                _small = result;
                return;
            }
        }
        this = new BigTally(Value - amount);
    }

    public readonly int CompareTo(in BigTally other) =>
        !_isLarge && !other._isLarge ? _small.CompareTo(other._small) : Value.CompareTo(other.Value);

    /// <summary>The value in 128 bits when it lies within the held range; compared first, so nothing is thrown.</summary>
    public static bool TryNarrow(BigInteger value, out Int128 small)
    {
        if (value >= Lowest && value <= Highest)
        {
            small = (Int128)value;
            return true;
        }
        small = default;
        return false;
    }
}
