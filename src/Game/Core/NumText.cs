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

    private static readonly BigInteger bigDEff = new(10000);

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
    public static string GetNumText(BigInteger num, ClientLanguage language)
    {
        if (num.IsZero) return StringZero;

        int unit = 0;
        BigInteger hundredths = BigInteger.Zero;
        while (unit < englishUnit.Count - 1)
        {
            BigInteger quotient = num / bigDEff;
            if (quotient < BigInteger.One) break;
            hundredths = num % bigDEff / BigNumber.hundred;
            num = quotient;
            unit++;
        }
        string fraction = hundredths.ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');
        return $"{num.ToString(CultureInfo.InvariantCulture)}.{fraction}{UnitsFor(language)[unit]}";
    }
}
