using System.Globalization;
using System.Numerics;

namespace Game.Data;

/// <summary>
/// Cell conversions shared by every table: invariant culture whatever the device language,
/// white space around numbers accepted, text cells used exactly as they stand.
/// </summary>
public static class ContentCell
{
    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    private const NumberStyles DecimalStyle = NumberStyles.Float;

    public static bool TryInt(string cell, out int value) =>
        int.TryParse(cell, IntegerStyle, CultureInfo.InvariantCulture, out value);

    public static bool TryLong(string cell, out long value) =>
        long.TryParse(cell, IntegerStyle, CultureInfo.InvariantCulture, out value);

    public static bool TryFloat(string cell, out float value) =>
        float.TryParse(cell, DecimalStyle, CultureInfo.InvariantCulture, out value);

    public static bool TryBig(string cell, out BigInteger value) =>
        BigInteger.TryParse(cell, IntegerStyle, CultureInfo.InvariantCulture, out value);

    /// <summary>Exact, case-sensitive enumerator name; numbers are not names.</summary>
    public static bool TryEnum<T>(string cell, out T value) where T : struct, Enum
    {
        value = default;
        return Enum.GetNames<T>().Contains(cell, StringComparer.Ordinal) && Enum.TryParse(cell, false, out value);
    }
}
