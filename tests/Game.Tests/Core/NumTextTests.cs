/*
 * Checks the short number texts, in which every factor of 10,000 moves to the next unit: a letter,
 * or a syllable in Korean. The float and BigInteger forms have different rules for decimals, zero
 * and negatives, and long values use the float form. NumTextCache must give the same text as the
 * BigInteger form while reusing the string when nothing visible has changed.
 */
using System.Numerics;
using Game.Core;

namespace Game.Tests.Core;

public class NumTextTests
{
    /// <summary>
    /// The float form drops trailing zeros and the leading zero, so 0.004 leaves nothing at all,
    /// while exact zero and negatives give 0. Infinity is shown as the largest float, 3.4028 *
    /// 10^38, which is 340.28 in the ninth unit, 10^36.
    /// </summary>
    [Theory]
    [InlineData(9999f, "9999", "9999")]
    [InlineData(10000f, "1A", "1만")]
    [InlineData(12345f, "1.23A", "1.23만")]
    [InlineData(123456789f, "1.23B", "1.23억")]
    [InlineData(0.5f, ".5", ".5")]
    [InlineData(float.PositiveInfinity, "340.28I", "340.28간")]
    [InlineData(0.004f, "", "")]
    [InlineData(0f, "0", "0")]
    [InlineData(-5f, "0", "0")]
    public void Float_form(float value, string letters, string korean)
    {
        Assert.Equal(letters, NumText.GetNumText(value, ClientLanguage.English));
        Assert.Equal(korean, NumText.GetNumText(value, ClientLanguage.Korean));
    }

    /// <summary>
    /// Two decimals are always written except for zero, and extra digits are cut: 10050 is 1.005
    /// and shows 1.00A. Negative numbers get no unit.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("5", "5.00")]
    [InlineData("10000", "1.00A")]
    [InlineData("10050", "1.00A")]
    [InlineData("10500", "1.05A")]
    [InlineData("123456789", "1.23B")]
    [InlineData("-20000", "-20000.00")]
    public void Big_number_form(string value, string expected)
    {
        Assert.Equal(expected, NumText.GetNumText(BigInteger.Parse(value), ClientLanguage.English));
    }

    [Fact]
    public void Big_number_form_stops_at_the_last_unit()
    {
        // V is the 22nd unit, 10^88, and there is none above it, so 3 * 10^92 shows as 30000 of
        // them.
        var value = BigInteger.Pow(10, 92) * 3;
        Assert.Equal("30000.00V", NumText.GetNumText(value, ClientLanguage.Japanese));
        Assert.Equal("30000.00술", NumText.GetNumText(value, ClientLanguage.Korean));
    }

    [Theory]
    [InlineData(ClientLanguage.Japanese)]
    [InlineData(ClientLanguage.ChineseSimplified)]
    [InlineData(ClientLanguage.ChineseTraditional)]
    public void Only_Korean_uses_the_unit_syllables(ClientLanguage language)
    {
        Assert.Equal("1.05A", NumText.GetNumText(new BigInteger(10500), language));
        Assert.Equal("1.05만", NumText.GetNumText(new BigInteger(10500), ClientLanguage.Korean));
    }

    [Fact]
    public void Long_form_goes_through_single_precision()
    {
        // The value is 922.337 in units of 10^16. The float form rounds this to 922.34, where the
        // BigInteger form would cut it to 922.33.
        Assert.Equal("922.34D", NumText.GetNumText(long.MaxValue, ClientLanguage.English));
    }

    [Fact]
    public void The_kept_text_is_the_big_number_text_of_every_value()
    {
        var cache = new NumTextCache();
        // Neighbours lie on either side of a visible change, such as 10100 and 10099 (1.01 and
        // 1.00) or 10000 and 9999 (unit and none). One cache takes them all in turn, so a text
        // wrongly kept from the previous value would show up.
        var values = new[]
        {
            BigInteger.Parse("156408985361"), BigInteger.Parse("156408985352"), BigInteger.Parse("156400000000"),
            BigInteger.Parse("156399999999"), new BigInteger(10100), new BigInteger(10099), new BigInteger(10000),
            new BigInteger(9999), new BigInteger(5), BigInteger.Zero, new BigInteger(-20000), BigInteger.Pow(10, 92) * 3,
            BigInteger.Pow(2, 121), BigInteger.Pow(2, 120), new BigInteger(5),
        };
        foreach (var language in new[] { ClientLanguage.English, ClientLanguage.Korean })
        {
            foreach (var value in values) Assert.Equal(NumText.GetNumText(value, language), cache.Of(new BigTally(value), language));
        }
    }

    [Fact]
    public void A_value_showing_the_same_digits_keeps_the_same_text()
    {
        var cache = new NumTextCache();
        var first = cache.Of(new BigTally(BigInteger.Parse("156408985361")), ClientLanguage.English);
        var next = cache.Of(new BigTally(BigInteger.Parse("156408000000")), ClientLanguage.English);
        var changed = cache.Of(new BigTally(BigInteger.Parse("156407999999")), ClientLanguage.English);

        Assert.Equal("1564.08B", first);
        // Both values show 1564.08, so the very same string object must come back, not an equal
        // copy.
        Assert.Same(first, next);
        Assert.Equal("1564.07B", changed);
        // The value is unchanged here, so the language alone must be enough to make a new text.
        Assert.Equal("1564.07억", cache.Of(new BigTally(BigInteger.Parse("156407999999")), ClientLanguage.Korean));
    }
}
