using System.Globalization;
using System.Numerics;

namespace Game.Core;

/// <summary>Short number texts with a unit every four digits: Korean unit syllables, otherwise "A" to "V".</summary>
public static class NumText
{
    public static readonly IReadOnlyList<string> koreanUnit =
    [
        "", "만", "억", "조", "경", "해", "자", "양", "구", "간", "정", "재",
        "극", "축", "인", "묘", "진", "사", "오", "미", "신", "유", "술",
    ];

    public static readonly IReadOnlyList<string> englishUnit =
    [
        "", "A", "B", "C", "D", "E", "F", "G", "H", "I", "J", "K",
        "L", "M", "N", "O", "P", "Q", "R", "S", "T", "U", "V",
    ];

    public const string StringZero = "0";
    public const string StringNumberToStringFormat = "####.##";

    public static IReadOnlyList<string> UnitsFor(ClientLanguage language) =>
        language == ClientLanguage.Korean ? koreanUnit : englishUnit;

    /// <summary>At most two decimals, no leading or trailing zeros: 12345 gives "1.23A", 0.5 gives ".5".</summary>
    public static string GetNumText(float num, ClientLanguage language)
    {
        if (num <= 0) return StringZero;
        if (float.IsInfinity(num)) num = float.MaxValue;

        int unit = 0;
        float value = num;
        while (unit < englishUnit.Count)
        {
            float shifted = value * 0.0001f;
            if (shifted < 1) break;
            value = shifted;
            unit++;
        }
        return value.ToString(StringNumberToStringFormat, CultureInfo.InvariantCulture) + UnitsFor(language)[unit];
    }

    public static string GetNumText(long num, ClientLanguage language) => GetNumText((float)num, language);

    /// <summary>Always two truncated decimals: 10500 gives "1.05A", 5 gives "5.00".</summary>
    public static string GetNumText(BigInteger num, ClientLanguage language) =>
        num.IsZero ? StringZero : Format(Shorten(num), language);

    /// <summary>
    /// What a whole number's text shows: the digits before the point, the two truncated decimals and the unit, one
    /// unit every four digits. Texts of equal parts are equal.
    /// </summary>
    public static (T Whole, int Hundredths, int Unit) Shorten<T>(T num) where T : IBinaryInteger<T>
    {
        var group = T.CreateTruncating(10000);
        var hundred = T.CreateTruncating(100);
        int unit = 0;
        T hundredths = T.Zero;
        while (unit < englishUnit.Count - 1)
        {
            T quotient = num / group;
            if (quotient < T.One) break;
            hundredths = num % group / hundred;
            num = quotient;
            unit++;
        }
        return (num, int.CreateTruncating(hundredths), unit);
    }

    /// <summary>The text of a non-zero number's <see cref="Shorten"/> parts.</summary>
    public static string Format<T>((T Whole, int Hundredths, int Unit) parts, ClientLanguage language) where T : IBinaryInteger<T>
    {
        string fraction = parts.Hundredths.ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');
        return $"{parts.Whole.ToString(null, CultureInfo.InvariantCulture)}.{fraction}{UnitsFor(language)[parts.Unit]}";
    }
}
