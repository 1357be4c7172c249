using System.Globalization;

namespace Game.Core;

/// <summary>
/// The one number format shown to the player, in every language: comma groups, "." as the decimal point and
/// percentages written as "50%". It never follows the device culture, so screenshots and tests agree.
/// Texts sent to the server or written to files use the invariant culture instead.
/// </summary>
public static class DisplayNumbers
{
    public static readonly NumberFormatInfo Format = CreateFormat();

    /// <summary>Formats with a standard pattern such as "N0", "N2", "P0", "P1" or "F1".</summary>
    public static string ToText(long value, string pattern) => value.ToString(pattern, Format);

    public static string ToText(double value, string pattern) => value.ToString(pattern, Format);

    /// <summary>Whole number with comma groups: 1234567 gives "1,234,567".</summary>
    public static string N0(long value) => ToText(value, "N0");

    /// <summary>Fraction as a whole percentage: 0.5 gives "50%".</summary>
    public static string P0(double fraction) => ToText(fraction, "P0");

    private static NumberFormatInfo CreateFormat()
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.PercentPositivePattern = 1; // "n%"
        format.PercentNegativePattern = 1; // "-n%"
        return NumberFormatInfo.ReadOnly(format);
    }
}
