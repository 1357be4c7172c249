using System.Numerics;
using Engine.Diagnostics;

namespace Game.Core;

/// <summary>
/// The cumulative experience table: entry L is the total at which level L starts. Levels are found from
/// it on every query; nothing is cached.
/// </summary>
public sealed class ExpTable
{
    public const int maxLevel = 2000;

    private readonly BigInteger[] _expBig;

    public ExpTable(IReadOnlyList<BigInteger> entries) => _expBig = entries.ToArray();

    public static ExpTable Empty { get; } = new([]);

    public int Count => _expBig.Length;

    /// <summary>Line 0 holds the entry count, lines 1 to N the entries; later lines are ignored.</summary>
    public static ExpTable LoadExp(string text)
    {
        string[] lines = text.Split('\n');
        int count = int.Parse(lines[0].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        if (count < 0 || count > lines.Length - 1)
            throw new FormatException($"The experience table announces {count} entries but holds {lines.Length - 1} lines.");
        var entries = new BigInteger[count];
        for (int i = 0; i < count; i++) entries[i] = BigNumber.Parse(lines[i + 1]);
        return new ExpTable(entries);
    }

    /// <summary>
    /// The level of a total. A total below the first entry (a new player when the table starts above 0)
    /// is level 0, so the level is never negative; so is every level before the table has loaded.
    /// </summary>
    public int GetLevel(BigInteger e)
    {
        int n = _expBig.Length;
        if (n == 0) return 0;
        if (_expBig[n - 1] <= e) return n - 1;
        if (e < _expBig[0])
        {
            if (e.Sign < 0) Log.Warning($"Experience total {e} is negative; shown as level 0.");
            return 0;
        }
        int found = Search(e);
        if (found < 0) Log.Error($"The experience table does not rise: no level found for {e}.");
        return Math.Max(0, found);
    }

    /// <summary>The levels gained if the total went from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public int GetLevelUpNum(BigInteger from, BigInteger to) => GetLevel(to) - GetLevel(from);

    public BigInteger GetExpByLevel(int lv) =>
        _expBig.Length == 0 ? BigInteger.Zero : _expBig[Math.Clamp(lv, 0, Math.Min(maxLevel, _expBig.Length - 1))];

    /// <summary>Progress of a total within level <paramref name="lv"/>, four decimals; 1 at the last level.</summary>
    public float ExpRateByLevel(BigInteger exp, int lv)
    {
        int n = _expBig.Length;
        if (n == 0) return 0f;
        lv = Math.Clamp(lv, 0, n - 1);
        if (lv + 1 == n) return 1f;
        return FixedRate(exp - _expBig[lv], lv);
    }

    /// <summary>
    /// The share of level <paramref name="lv"/>'s span that an amount makes up. At the last level there is
    /// no span left to fill, so any amount is 0.
    /// </summary>
    public float GetExpRate(BigInteger exp, int lv)
    {
        int n = _expBig.Length;
        lv = Math.Clamp(lv, 0, maxLevel);
        if (lv + 1 >= n) return 0f;
        return FixedRate(exp, lv);
    }

    private float FixedRate(BigInteger amount, int lv)
    {
        BigInteger span = _expBig[lv + 1] - _expBig[lv];
        if (span.Sign <= 0) return 1f;
        BigInteger scaled = amount * BigNumber.million / span;
        long clamped = (long)BigInteger.Clamp(scaled, long.MinValue, long.MaxValue);
        return clamped / 10000f;
    }

    // Binary search with guards against a table that does not rise strictly; -1 when it finds no level.
    private int Search(BigInteger e)
    {
        int n = _expBig.Length;
        int lo = 0, hi = n - 1, passes = 0;
        while (true)
        {
            if (passes > n) return -1;
            int mid = (lo + hi) / 2;
            if (_expBig[mid] <= e && e < _expBig[mid + 1]) return mid;
            passes++;
            if (e < _expBig[mid])
            {
                hi = mid - 1;
                if (lo >= mid) return -1;
            }
            else
            {
                if (e > _expBig[mid]) lo = mid + 1;
                if (lo > hi) return -1;
            }
        }
    }
}
