/*
 * Checks the arithmetic and text conversion of BigNumber on values beyond 64 bits, with the
 * expected results written as text and parsed into BigInteger.
 */
using System.Numerics;
using Game.Core;

namespace Game.Tests.Core;

public class BigNumberTests
{
    /// <summary>
    /// The factor is cut, not rounded, to four decimals: 1.23456 counts as 1.2345, and 0.00009 as
    /// 0. The product is cut towards zero, so 3.5 becomes 3 and -3.5 becomes -3.
    /// </summary>
    [Theory]
    [InlineData("1000", 1.5f, "1500")]
    [InlineData("7", 0.5f, "3")]
    [InlineData("1000000", 1.23456f, "1234500")]
    [InlineData("123456789012345678901234567890", 0.00001f, "0")]
    [InlineData("5", 0.00009f, "0")]
    [InlineData("-7", 0.5f, "-3")]
    public void MultiplyByFloat_keeps_four_decimals_of_the_factor(string n, float factor, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected), BigNumber.MultiplyByFloat(BigInteger.Parse(n), factor));
    }

    [Fact]
    public void MultiplyByFloat_saturates_a_huge_factor_before_multiplying()
    {
        // Scaled by 10000, the factor 1e16 would be 1e20, which is more than a long can hold. It
        // stops at long.MaxValue, and only then comes the product with 3 and the division by
        // 10000.
        var expected = new BigInteger(long.MaxValue) * 3 / 10000;
        Assert.Equal(expected, BigNumber.MultiplyByFloat(3, 1e16f));
    }

    /// <summary>
    /// The second product no longer fits even an unsigned 64-bit integer, so a detour through a
    /// native type would show.
    /// </summary>
    [Theory]
    [InlineData("12345", 0, "0")]
    [InlineData("12345678901234567890", 3, "37037036703703703670")]
    public void Multiply_by_int(string n, int factor, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected), BigNumber.MultiplyByInt(BigInteger.Parse(n), factor));
    }

    [Fact]
    public void DivideByInt_truncates()
    {
        Assert.Equal(new BigInteger(3), BigNumber.DivideByInt(10, 3));
    }

    [Fact]
    public void million_holds_the_four_decimal_scale()
    {
        Assert.Equal(new BigInteger(10000), BigNumber.million);
    }

    [Theory]
    [InlineData(" 98765432109876543210\r", "98765432109876543210")]
    [InlineData("-42", "-42")]
    public void Wire_text_round_trips_whatever_the_culture(string text, string wire)
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // A culture whose minus sign can differ from the plain hyphen, so "-42" comes back
        // unchanged only if parsing and writing ignore the current culture. The first case also
        // has a space and a carriage return around the number, which must be dropped.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
        try
        {
            Assert.Equal(wire, BigNumber.ToWireText(BigNumber.Parse(text)));
            Assert.False(BigNumber.TryParse("12a", out _));
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even after a failed
            // assertion, or later tests there would inherit it.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }
}
