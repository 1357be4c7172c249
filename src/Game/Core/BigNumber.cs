using System.Globalization;
using System.Numerics;

namespace Game.Core;

/// <summary>
/// Shared constants and scaling helpers for the big integers that carry experience, damage and hit points.
/// Fractional factors are applied in fixed point with four decimals so results repeat on every device.
/// </summary>
public static class BigNumber
{
    public static readonly BigInteger zero = BigInteger.Zero;
    public static readonly BigInteger one = BigInteger.One;
    public static readonly BigInteger nOne = BigInteger.MinusOne;
    public static readonly BigInteger hundred = new(100);
    public static readonly BigInteger ten = new(10);

    /// <summary>Holds 10000, not one million: the scale of every four-decimal computation.</summary>
    public static readonly BigInteger million = new(10000);

    public static BigInteger DivideByInt(BigInteger divideNum, int intNum) => BigInteger.Divide(divideNum, intNum);

    public static BigInteger MultiplyByInt(BigInteger multiplyNum, int intNum) => multiplyNum * intNum;

    /// <summary>Scales by the factor kept to four decimals: 1.23456 acts as 1.2345, 0.00009 as 0.</summary>
    public static BigInteger MultiplyByFloat(BigInteger multiplyNum, float floatNum)
    {
        // The product is taken in single precision on purpose: devices must agree on the truncated factor.
        float scaled = floatNum * 10000f;
        long fixedPoint = scaled > 9.223372e18f ? long.MaxValue : (long)scaled;
        return new BigInteger(fixedPoint) * multiplyNum / million;
    }

    /// <summary>Reads decimal text as sent on the wire and stored in content files.</summary>
    public static BigInteger Parse(string text) =>
        BigInteger.Parse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out BigInteger value) =>
        BigInteger.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>Plain decimal digits with a leading "-" when negative, whatever the device culture.</summary>
    public static string ToWireText(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);
}
